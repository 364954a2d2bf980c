/*
 * Tracks each scene by asset path: the name waits in m_loading while the resource manager works,
 * then maps to its root node in m_scenes. The load's callbacks, run in a later frame, do the move
 * and fire the events.
 */
namespace Brackmoor.Engine;

/// <summary>Puts scene templates on the stage, any number side by side.</summary>
public sealed class SceneManager(ResourceManager resources, EventPool events)
{
    private readonly Dictionary<string, Node> m_scenes = [];
    private readonly HashSet<string> m_loading = [];

    public bool SceneIsLoaded(string assetName) => m_scenes.ContainsKey(assetName);

    /// <summary>The root of a loaded scene, named after the scene.</summary>
    public Node? GetScene(string assetName) => m_scenes.GetValueOrDefault(assetName);

    public void LoadScene(string assetName, object? userData = null)
    {
        if (SceneIsLoaded(assetName) || !m_loading.Add(assetName))
        {
            throw new InvalidOperationException($"The scene '{assetName}' is loaded or loading already.");
        }

        // Removing the name both checks that the load is still wanted and ends it, before either
        // callback runs, so a failure handler may request the scene again.
        resources.LoadCopy<Node>(assetName, () => m_loading.Remove(assetName), () => null, (scene, _) =>
        {
            m_scenes.Add(assetName, scene.Named(Path.GetFileNameWithoutExtension(assetName)));
            Stage.World.Add(scene);
            events.FireNow(this, RequestEventArgs.Create<LoadSceneUpdateEventArgs>(assetName, userData));
            events.FireNow(this, RequestEventArgs.Create<LoadSceneSuccessEventArgs>(assetName, userData));
        }, error => events.FireNow(this, RequestEventArgs.Create<LoadSceneFailureEventArgs>(assetName, userData, error)));
    }

    public void UnloadScene(string assetName)
    {
        // Without its name here, a pending load delivers nothing and fires no event.
        m_loading.Remove(assetName);
        if (m_scenes.Remove(assetName, out var scene))
        {
            scene.Destroy();
        }
    }
}
