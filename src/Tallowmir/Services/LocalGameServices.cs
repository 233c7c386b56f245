using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The desktop's game services: the player signs in locally, and leaderboards, rounds and
/// achievements are kept in <see cref="GameServicesFile"/> in the data folder. The screens are the
/// game's own (<see cref="GameServicesScreen"/>). Nothing leaves the machine.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    private readonly string folder;
    private GameServicesRecord? record;
    private bool dirty;
    // A file that could not be read this run is never replaced by what this run alone holds.
    private bool mayReplaceFile = true;
    private GameServicesWrite? write;

    public LocalGameServices(string folder) => this.folder = folder;

    /// <summary>The running world's game services; the local ones in its data folder unless one was set (tests).</summary>
    public static IGameServices Current
    {
        get => World.Current.Registry.GetOrAdd<IGameServices>(static () => new LocalGameServices(Application.persistentDataPath));
        set => World.Current.Registry.Set(value);
    }

    public bool IsAuthenticated { get; private set; }

    /// <summary>What the services keep; read from the file the first time it is needed.</summary>
    public GameServicesRecord Record
    {
        get
        {
            if (record == null)
            {
                record = GameServicesFile.Load(folder, LocalTime.Now, out string reason, out mayReplaceFile);
                if (reason.Length > 0) Log.Info($"game services: {reason}");
            }
            return record;
        }
    }

    /// <summary>The local player is this machine's player: the sign-in always succeeds.</summary>
    public void Authenticate(Action<bool> done)
    {
        _ = Record;
        IsAuthenticated = true;
        done(true);
    }

    public void ReportScore(long score, string leaderboardId)
    {
        if (!IsAuthenticated || score < 0) return;
        Record.Board(leaderboardId).Post(new ScoreEntry(score, LocalTime.Now));
        dirty = true;
    }

    public void ReportProgress(string achievementId, double progress)
    {
        // Only a full report unlocks; the game never reports partial progress.
        if (!IsAuthenticated || progress < 100.0) return;
        if (Record.Unlock(achievementId, LocalTime.Now)) dirty = true;
    }

    public void ReportRound(long score)
    {
        if (!IsAuthenticated || score < 0) return;
        Record.AddRound(new ScoreEntry(score, LocalTime.Now));
        dirty = true;
    }

    public void ShowLeaderboardUI()
    {
        if (IsAuthenticated) Screen()?.ShowLeaderboard(Record);
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated) Screen()?.ShowAchievements(Record);
    }

    private static GameServicesScreen? Screen()
    {
        var screen = GameServicesScreen.instance;
        if (screen.IsAlive()) return screen;
        Log.Once("game services: no services screen in this scene");
        return null;
    }

    /// <summary>
    /// One write of the file for everything reported since the last one; handed to the file writer
    /// when the game's files are written off the frame.
    /// </summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        if (!mayReplaceFile)
        {
            Log.Once($"game services: {GameServicesFile.PathIn(folder)} is not written this run: it was there and could not be read");
            return;
        }
        if (SaveWriter.OffTheFrame)
        {
            (write ??= new GameServicesWrite(folder)).HandOver(Record);
            return;
        }
        if (!GameServicesFile.TrySave(folder, Record, out string error)) Log.Warn($"game services: {error}");
    }
}
