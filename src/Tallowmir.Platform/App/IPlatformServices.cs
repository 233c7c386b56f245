namespace Tallowmir.Platform;

/// <summary>The operating system as the game sees it.</summary>
public interface IPlatformServices
{
    /// <summary>The persistent data folder; created on first use.</summary>
    string DataFolder { get; }
    SystemLanguage SystemLanguage { get; }
    /// <summary>Hands a checked http(s) address to the system's browser; false when it could not.</summary>
    bool OpenUrl(string url);
    /// <summary>Puts text on the clipboard; false when there is none.</summary>
    bool CopyToClipboard(string text);
}
