namespace Tallowmir.Core;

/// <summary>
/// When a save that failed is told to the player: at the first failure, and again only once a save
/// has succeeded since. A disk that stays full fails every save, and one notice says all there is
/// to say until the trouble has gone and come back. Outcomes may come from the save writer's
/// thread; the screen takes the notice on the main thread.
/// </summary>
public sealed class SaveFailureNotice
{
    private readonly object gate = new();
    private bool told;
    private bool due;

    /// <summary>The outcome of one save, in the order the saves were written.</summary>
    public void Saved(bool ok)
    {
        lock (gate)
        {
            if (ok) told = false;
            else if (!told)
            {
                told = true;
                due = true;
            }
        }
    }

    /// <summary>True once for each notice to show; the screen that shows it calls this.</summary>
    public bool TakeDue()
    {
        lock (gate)
        {
            bool show = due;
            due = false;
            return show;
        }
    }
}
