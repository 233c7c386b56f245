namespace Tallowmir.Platform;

/// <summary>A registered scene: its name, build index and the code that builds it.</summary>
public sealed class SceneDefinition
{
    public string Name { get; }
    public int BuildIndex { get; }
    public Action<Scene> Build { get; }

    public SceneDefinition(string name, int buildIndex, Action<Scene> build)
    {
        Name = name;
        BuildIndex = buildIndex;
        Build = build;
    }
}
