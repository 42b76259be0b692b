using System.Reflection;

namespace RirazOvuviru;

/// <summary>Where a <see cref="ScriptableSetting{T}"/> lies, when that is not its class name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string fileName) : Attribute
{
    public string FileName => fileName;
}

/// <summary>A settings asset that exists once per process and loads itself on first use.</summary>
public abstract class ScriptableSetting<T> where T : ScriptableSetting<T>, new()
{
    private static T? _instance;

    static ScriptableSetting() => ProcessState.OnReset(() => _instance = null);

    protected ScriptableSetting()
    {
        if (_instance is not null)
            Log.Error(typeof(T).Name + " already exists. Did you query the singleton in a constructor?");
        else
            _instance = (T)this;
    }

    /// <summary>The shipped asset or, when that is missing, an empty one.</summary>
    public static T GetInstance() => _instance ?? Load();

    private static T Load()
    {
        // Creating the asset registers it, through the constructor.
        Content.Load<T>(GetFilePath());
        return _instance ?? new T();
    }

    private static string GetFilePath() => typeof(T).GetCustomAttribute<AssetFileAttribute>()?.FileName ?? typeof(T).Name;
}
