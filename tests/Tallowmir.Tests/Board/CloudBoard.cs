using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Board;

/// <summary>The play screen with every monster's thought cloud shown at one scale, for the tests that measure the clouds.</summary>
internal sealed class CloudBoard : IDisposable
{
    private readonly TempFolder folder = new();

    public HeadlessHost Host { get; }

    /// <summary>The board's monsters with a cloud, one a column.</summary>
    public List<Tile> Tiles { get; } = new();

    public CloudBoard(float holderScale)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(folder.Path) });
        GameScenes.Register(Host.World);
        Host.World.Boot(SceneNames.PlayScreen);
        Host.RunSeconds(1f);

        Host.World.Walk(go => { if (go.GetComponent<Tile>() is { } t && t.monsterBubble != null && go.activeInHierarchy) Tiles.Add(t); });
        Assert.Equal(BoardLayout.Columns, Tiles.Count);
        foreach (var t in Tiles)
        {
            t.monsterBubble!.SetActive(true);
            t.monsterBubble.transform.localScale = new Vector3(holderScale, holderScale, holderScale);
        }
        Host.RunFrames(30);
    }

    public void Dispose() => folder.Dispose();
}
