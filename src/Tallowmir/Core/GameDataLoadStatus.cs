namespace Tallowmir.Core;

/// <summary>What a look at "GameData.dat" found.</summary>
internal enum GameDataLoadStatus
{
    Loaded,
    /// <summary>No file: a first start, nothing worth logging.</summary>
    Missing,
    /// <summary>A file that is empty, cut, damaged or of another layout: a first start, and a log line.</summary>
    Unreadable,
}
