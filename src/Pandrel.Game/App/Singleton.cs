namespace Pandrel.Game;

/// <summary>
/// A behaviour made on first use, on an object that is named after its class and outlives every scene.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? mInstance;

    public static T Instance
    {
        get
        {
            if (mInstance is { IsAlive: true }) return mInstance;
            mInstance = new T();
            new SceneObject(typeof(T).Name, mInstance).KeepAcrossScenes();
            return mInstance;
        }
    }
}
