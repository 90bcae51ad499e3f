using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>
/// A component made on first use: <see cref="Instance"/> finds the one in the loaded scenes or
/// creates it on an object of its own that survives scene loads. Once it has been destroyed it is
/// not made again in this run.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;
    // Each engine is one run of the app (the next test, a restart): the destroyed flag and the
    // instance of an earlier run must not outlive it.
    static Engine? run;

    /// <summary>The single instance, or null once it was destroyed.</summary>
    public static T? Instance
    {
        get
        {
            FollowRun();
            var name = typeof(T).Name;
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance.IsAlive()) return _instance;
                var found = Scenes.FindAll<T>();
                _instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    return _instance;
                }
                if (_instance is null)
                {
                    var singleton = new SceneObject("~" + name);
                    _instance = singleton.Add<T>();
                    singleton.DontDestroyOnLoad();
                    Log.Info("[Singleton] An instance of " + name + " is needed in the scene, so '" + singleton +
                             "' was created to persist across scene loads.");
                }
                else
                {
                    Log.Info("[Singleton] Using instance already created: " + _instance.Object.Name);
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        FollowRun();
        applicationIsQuitting = true;
    }

    static void FollowRun()
    {
        var current = Engine.Current;
        if (ReferenceEquals(current, run)) return;
        run = current;
        _instance = null;
        applicationIsQuitting = false;
    }
}
