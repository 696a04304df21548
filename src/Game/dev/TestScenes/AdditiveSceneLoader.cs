/*
 * Toggles a room and a group of spheres, each through its own public action. The first call loads
 * a template by path and creates objects in the load callback; a later call destroys them. The
 * room's state is its instance plus a loading flag, while the spheres use a flag and a list of
 * what was made.
 */
using Hatchery.Engine.Templates;

namespace Hatchery.Dev.TestScenes;

/// <summary>
/// Adds a room to the running scene and takes it away again, and spawns or clears five spheres, through the asset
/// loading service. A room is a template whose objects join the scene, since scenes here are built by code.
/// </summary>
public sealed class AdditiveSceneLoader : Behaviour
{
    private const string LogTag = "AdditiveSceneLoader";
    public const int SphereCount = 5;

    public string addSceneReference = "Prefabs/Dev/AdditiveRoom.prefab";
    public string sphereReference = "Prefabs/Dev/Sphere.prefab";
    public bool isSphereLoad;
    public GameObject? m_LoadedScene;
    public readonly List<GameObject> sphereGameObjects = [];
    private bool _sceneLoading;

    public void OnSceneAction()
    {
        if (m_LoadedScene != null)
        {
            EngineObject.Destroy(m_LoadedScene);
            m_LoadedScene = null;
            return;
        }
        // Calls made while a load is running are ignored, so one room is not created twice and its
        // first reference lost.
        if (_sceneLoading) return;
        _sceneLoading = true;
        Managers.Resource.LoadAsync<Template>(addSceneReference, Define.LoadType.Stage, template =>
        {
            // Cleared before the null check, so a failed load can be tried again.
            _sceneLoading = false;
            if (template == null)
            {
                Log.Error(LogTag, "씬 로드 실패: " + addSceneReference);
                return;
            }
            m_LoadedScene = Managers.Resource.InstantiateTotalPath(addSceneReference);
            Log.Info(LogTag, "씬이 로드되었습니다");
        });
    }

    public void OnSphereAction()
    {
        if (isSphereLoad)
        {
            DestroySphere();
            isSphereLoad = false;
            return;
        }
        isSphereLoad = true;
        Managers.Resource.LoadAsync<Template>(sphereReference, Define.LoadType.Stage, template =>
        {
            if (template == null)
            {
                Log.Error(LogTag, "OnSphereLoaded Failed");
                return;
            }
            InstantiateObject();
        });
    }

    private void InstantiateObject()
    {
        for (var i = 0; i < SphereCount; i++)
        {
            // An instance that could not be made is skipped, so the list may hold fewer than
            // SphereCount and never a null.
            if (Managers.Resource.InstantiateTotalPath(sphereReference) is not { } sphere) continue;
            sphere.Transform.Position = new Vector3(Host.Random.Next(-3, 3), Host.Random.Next(-3, 3), 0);
            sphereGameObjects.Add(sphere);
        }
    }

    private void DestroySphere()
    {
        for (var i = sphereGameObjects.Count - 1; i >= 0; i--) EngineObject.Destroy(sphereGameObjects[i]);
        // Drops the references to destroyed spheres, so the next round starts from an empty list.
        sphereGameObjects.Clear();
    }
}
