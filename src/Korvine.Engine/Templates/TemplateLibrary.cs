using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvine.Engine;

/// <summary>The templates of <c>content/templates</c>, by address. Each is read and checked once.</summary>
public sealed class TemplateLibrary
{
    private const string Folder = "templates";
    private const string Extension = ".yaml";

    // A file of this name holds several small templates of its folder, one a key.
    private const string Family = "family";

    private readonly ContentFolder content;
    private readonly Dictionary<string, Type> components;
    private readonly ConcurrentDictionary<string, Template?> templates = new();

    private TemplateLibrary(ContentFolder content, Assembly game)
    {
        this.content = content;
        components = new[] { typeof(Component).Assembly, game }.Distinct().SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .DistinctBy(type => type.Name)
            .ToDictionary(type => type.Name);
    }

    /// <summary>The address of every template.</summary>
    public IEnumerable<string> Addresses => content.List(Folder, Extension).SelectMany(path =>
    {
        string address = path[(Folder.Length + 1)..^Extension.Length];
        return Path.GetFileName(address) == Family
            ? content.ReadYaml(path).Entries.Select(entry => address[..^Family.Length] + entry.Key.Text)
            : [address];
    });

    public static TemplateLibrary Of(ContentFolder content, Assembly game) =>
        content.Cached(game.FullName!, () => new TemplateLibrary(content, game));

    public bool Exists(string address) => Find(address) is not null;

    /// <exception cref="ContentException">The template is missing or broken.</exception>
    public Template Get(string address) =>
        Find(address)?.Checked() ?? throw new SourceLine(PathOf(address)).Error("no such template");

    /// <summary>Parses every template's file, as the first look-up of each would. A broken one is left for whoever asks for it.</summary>
    internal void ReadAllSources()
    {
        foreach (string path in content.List(Folder, Extension))
        {
            try
            {
                content.ReadYaml(path);
            }
            catch (ContentException)
            {
            }
        }
    }

    /// <summary>
    /// Compiles the code of every component, as the first call of each method would, and looks up the settings and bindings
    /// that a template may give it.
    /// </summary>
    internal void PrepareComponents()
    {
        HashSet<Type> prepared = [];
        foreach (Type component in components.Values)
        {
            Member.Of(component);
            for (Type? type = component; type is not null && type != typeof(Component) && prepared.Add(type); type = type.BaseType)
                Prepare(type);
        }
    }

    /// <summary>Makes a template from a description that was put together in code. It is not kept.</summary>
    /// <exception cref="ContentException">The description is broken.</exception>
    public Template Build(string name, Yaml source) => new Template(name, () => Compile(name, source)).Checked();

    /// <summary>Where a template is written, for messages about it.</summary>
    public SourceLine Locate(string address) => FindSource(address)?.Where ?? new SourceLine(PathOf(address));

    internal Template Read(Yaml address) => Find(address.Text) ?? throw address.Error($"there is no template '{address.Text}'");

    internal Type? FindComponent(string name) => components.GetValueOrDefault(name);

    internal Yaml? FindSource(string address)
    {
        if (content.Exists(PathOf(address)))
            return content.ReadYaml(PathOf(address));

        int nameStart = address.LastIndexOf('/') + 1;
        string family = PathOf(address[..nameStart] + Family);
        return content.Exists(family) ? content.ReadYaml(family)[address[nameStart..]] : null;
    }

    // The methods that the type itself declares, with its lambdas and iterators, are compiled as they would be on their
    // first call. Generic ones are left alone: their code depends on the arguments.
    private static void Prepare(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (type.ContainsGenericParameters)
            return;

        foreach (MethodBase method in type.GetMethods(declared).Concat<MethodBase>(type.GetConstructors(declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (Type nested in type.GetNestedTypes(declared))
            Prepare(nested);
    }

    private static string PathOf(string address) => $"{Folder}/{address}{Extension}";

    private Template? Find(string address) => templates.GetOrAdd(address, static (address, self) => self.Open(address), this);

    private Template? Open(string address) =>
        FindSource(address) is { } source ? new Template(address, () => Compile(address, source)) : null;

    private Template.Part[] Compile(string address, Yaml source) =>
        new TemplateCompiler(this, content, new TemplateExpander(this).Expand(address, source)).Compile();
}
