namespace Krum.Engine;

/// <summary>
/// Scenes are numbered and built by code. A load replaces every root object of the loaded scenes
/// except those kept alive; it runs over several frames and reports progress up to 0.9 before the
/// new scene is built in one step.
/// </summary>
public sealed class SceneSet
{
    public const int KeptSceneIndex = -1;
    /// <summary>Frames a background load takes before its scene is built.</summary>
    public const int LoadFrames = 3;

    private readonly World _world;
    private readonly IReadOnlyDictionary<int, Action<World>> _builders;
    private readonly List<SceneLoad> _loads = new();

    internal SceneSet(World world, IReadOnlyDictionary<int, Action<World>> builders)
    {
        _world = world;
        _builders = builders;
    }

    public int ActiveSceneIndex { get; private set; } = -1;
    internal int BuildingSceneIndex { get; private set; }

    /// <summary>Builds a scene now, replacing the loaded ones.</summary>
    public void Load(int index)
    {
        if (!_builders.TryGetValue(index, out var build))
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}");
        foreach (var root in _world.RootsSnapshot())
            if (root.SceneIndex != KeptSceneIndex) _world.DestroyNow(root);
        ActiveSceneIndex = index;
        BuildingSceneIndex = index;
        _world.Log.Write($"Scene {index} loading");
        _world.Build(() => build(_world));
        _world.Log.Write($"Scene {index} loaded");
    }

    public SceneLoad LoadInBackground(int index)
    {
        if (!_builders.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}");
        var load = new SceneLoad(index);
        _loads.Add(load);
        return load;
    }

    internal void Advance()
    {
        if (_loads.Count == 0) return;
        foreach (var load in _loads.ToArray())
        {
            load.FramesElapsed++;
            if (load.FramesElapsed <= LoadFrames)
            {
                load.Progress = 0.9f * load.FramesElapsed / LoadFrames;
                continue;
            }
            _loads.Remove(load);
            load.Progress = 0.9f;
            Load(load.SceneIndex);
            load.Progress = 1f;
            load.IsDone = true;
        }
    }
}

/// <summary>A background scene load: progress rises to 0.9 while loading and is 1 once done.</summary>
public sealed class SceneLoad(int sceneIndex)
{
    public int SceneIndex { get; } = sceneIndex;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    internal int FramesElapsed;
}
