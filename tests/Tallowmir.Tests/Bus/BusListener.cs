using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Bus;

/// <summary>Hears MoveItem while enabled, as every listening component does, and writes its calls to a shared log.</summary>
internal sealed class BusListener : Behaviour
{
    public List<string> calls = new();
    public Action<BusListener>? onCall;

    protected override void OnEnable() => EventManager.eventMoveItem += HandleEMMoveItem;

    protected override void OnDisable() => EventManager.eventMoveItem -= HandleEMMoveItem;

    private void HandleEMMoveItem(bool flag)
    {
        calls.Add($"{name}:{flag}");
        onCall?.Invoke(this);
    }
}
