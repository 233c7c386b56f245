namespace Tallowmir.Core;

/// <summary>What reading one save file found: the record, or why there is none.</summary>
internal readonly record struct GameDataRead(string Path, GameDataLoadStatus Status, GameData? Data, string Reason)
{
    public bool Loaded => Status == GameDataLoadStatus.Loaded;

    public bool Unreadable => Status == GameDataLoadStatus.Unreadable;
}
