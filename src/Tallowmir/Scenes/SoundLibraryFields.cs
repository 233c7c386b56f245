/*
 * Copies references to already made audio clips from a SoundLibrary into the public fields where
 * the game keeps them: the effects go to a SoundManager, and the two music loops go to a
 * GameManager. Both extension methods are plain assignments, so calling one again simply
 * overwrites the same fields.
 */
using Tallowmir.Art.Audio;
using Tallowmir.Core;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>Hands the synthesised clips to the fields of the game that hold them.</summary>
internal static class SoundLibraryFields
{
    /// <summary>Gives a sound controller every effect.</summary>
    public static void AssignTo(this SoundLibrary library, SoundManager sounds)
    {
        // Each clip is matched to its field by hand, so a new effect needs its own line here or
        // this method leaves its field as it was.
        sounds.soundButton = library.Button;
        sounds.soundGameOver = library.GameOver;
        sounds.soundStartGame = library.StartGame;
        sounds.soundMileStone = library.MileStone;
        sounds.soundAtomBuster = library.AtomBuster;
        sounds.soundBombBuster = library.BombBuster;
        sounds.soundBoostObj = library.BoostObj;
        sounds.soundDropTile = library.DropTile;
        sounds.soundDestroyDot = library.DestroyDot;
        sounds.soundSpawn = library.Spawn;
        sounds.soundGetCurrency = library.GetCurrency;
        sounds.soundNotEnothCoins = library.NotEnothCoins;
        sounds.soundGetHat = library.GetHat;
        sounds.soundCleanHat = library.CleanHat;
        sounds.soundBuyHat = library.BuyHat;
    }

    /// <summary>Gives the session both music loops.</summary>
    public static void AssignMusicTo(this SoundLibrary library, GameManager session)
    {
        session.musicUiMenu = library.MusicUiMenu;
        session.musicPlayGame = library.MusicPlayGame;
    }
}
