using System.Reflection;

namespace Pandrel.Engine;

/// <summary>
/// Registers a static method as the builder of a resource path. A method may carry several, each with the arguments
/// to call it with.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path, params object[] arguments) : Attribute
{
    public string Path => path;

    public object[] Arguments => arguments;
}

/// <summary>A recipe for a tree of scene objects.</summary>
public sealed class Template
{
    internal Template(string path) => Path = path;

    public string Path { get; }

    /// <summary>The last segment of the path, which is what an instance is called.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>A dormant instance, to be made part of another template or adjusted before it comes to life.</summary>
    public SceneObject Build()
    {
        var instance = Templates.Build<SceneObject>(Path);
        instance.Name = Name;
        return instance;
    }

    /// <param name="parent">None puts the instance at the root of the active scene.</param>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = Build();
        instance.SetParent(parent);
        return instance;
    }
}

/// <summary>The resources that are made by code: scenes, screens, effects, animator controllers.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<object>> Builders = [];
    private static readonly HashSet<Assembly> Registered = [];

    /// <summary>Takes in every method of the assembly that is marked with <see cref="TemplateAttribute"/>.</summary>
    public static void Register(Assembly assembly)
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        if (!Registered.Add(assembly)) return;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(statics)))
        {
            if (!method.IsDefined(typeof(TemplateAttribute), inherit: false)) continue;
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                var arguments = template.Arguments;
                Builders.Add(
                    template.Path, () => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!);
            }
        }
    }

    public static bool Exists(string path) => Builders.ContainsKey(path);

    public static Template? Find(string path) => Exists(path) ? new Template(path) : null;

    public static Template Load(string path) => Find(path) ?? throw Missing(path);

    /// <inheritdoc cref="Template.Instantiate"/>
    public static SceneObject Instantiate(string path, SceneObject? parent = null) => Load(path).Instantiate(parent);

    /// <summary>Runs the builder of a path, whatever it makes.</summary>
    public static T Build<T>(string path) =>
        Builders.TryGetValue(path, out var build) ? (T)build() : throw Missing(path);

    private static KeyNotFoundException Missing(string path) => new($"There is no template at \"{path}\".");
}
