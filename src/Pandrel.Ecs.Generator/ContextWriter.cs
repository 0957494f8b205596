/*
 * Builds the C# source for one context as four strings: the table of component numbers, the
 * matchers, the entity class and the context class. They are tied together by a component's
 * number, which the matchers, entity members, indexes and unique accessors all pass to their base
 * classes or helpers. A flag component becomes a single bool property, while one with values gets
 * a getter and methods to add, replace and remove it.
 */
namespace Pandrel.Ecs.Generator;

/// <summary>Writes one context's lookup, matchers, entity class and context class.</summary>
internal static class ContextWriter
{
    public static IEnumerable<string> Write(ContextModel x) => [Lookup(x), Matchers(x), Entity(x), Context(x)];

    /// <summary>
    /// A component's number is its place in the list, and both arrays keep that order, so a number
    /// indexes them too. Components A and B give A = 0, B = 1 and TotalComponents = 2.
    /// </summary>
    private static string Lookup(ContextModel x) => $$"""
        public static class {{x.Lookup}}
        {
        {{string.Join("\n", x.Components.Select((c, number) => $"    public const int {c.Name} = {number};"))}}
            public const int TotalComponents = {{x.Components.Count}};

            public static readonly string[] componentNames = { {{x.Components.Join(c => $"\"{c.Name}\"")}} };
            public static readonly global::System.Type[] componentTypes = { {{x.Components.Join(TypeOf)}} };
        }
        """;

    private static string TypeOf(Component c) => $"typeof({c.Type})";

    private static string Matchers(ContextModel x)
    {
        var matcher = $"Matcher<{x.Entity}>";
        // Goes through the generated Of, which makes the matcher at the first read and keeps it in
        // the component's slot, so later reads get the same object.
        string Single(Component c) => $"    public static {matcher} {c.Name} => Of({x.Number(c)});";
        string Combiners(string kind) => $"""
                public static {matcher} {kind}(params int[] numbers) =>
                    {matcher}.{kind}({x.Lookup}.componentNames, numbers);
                public static {matcher} {kind}(params {matcher}[] matchers) => {kind}({matcher}.NumbersOf(matchers));
            """;

        // AllOf and AnyOf each come in two forms, for numbers and for matchers; the second turns
        // its matchers into numbers and calls the first. Their results are not kept in _cached,
        // which has one slot per component.
        return $$"""
            public static class {{x.Name}}Matcher
            {
                private static readonly {{matcher}}?[] _cached = new {{matcher}}?[{{x.Lookup}}.TotalComponents];

            {{x.Components.Join(Single, "\n")}}

            {{Combiners("AllOf")}}
            {{Combiners("AnyOf")}}

                private static {{matcher}} Of(int number) => _cached[number] ??= AllOf(number);
            }
            """;
    }

    private static string Entity(ContextModel x) => $$"""
        public sealed class {{x.Entity}} : Entity{{SharedInterfaces(x)}}
        {
        {{x.Components.Join(c => c.IsFlag ? EntityFlag(c, x.Number(c)) : EntityValue(c, x.Number(c)), "\n\n")}}
        }
        """;

    /// <summary>
    /// Each piece brings its own leading comma, hence the empty separator: a shared Position gives
    /// ": Entity, IPositionEntity", and no shared component leaves ": Entity" alone.
    /// </summary>
    private static string SharedInterfaces(ContextModel x) =>
        x.Components.Where(c => c.IsShared).Join(c => $", I{c.Name}Entity", "");

    private static string EntityFlag(Component c, string number) => $$"""
            public bool is{{c.Name}} { get => HasComponent({{number}}); set => SetFlag<{{c.Type}}>({{number}}, value); }
        """;

    /// <summary>
    /// Add and Replace both fill a component from Pooled through the private New method, which
    /// assigns each listed field, so none of those keeps an earlier value. A component with a
    /// listener type gets two more methods after it.
    /// </summary>
    private static string EntityValue(Component c, string number) => $$"""
            public {{c.Type}} {{c.Property}} => ({{c.Type}})GetComponent({{number}})!;
            public bool has{{c.Name}} => HasComponent({{number}});
            public void Add{{c.Name}}({{c.Parameters}}) => AddComponent({{number}}, New{{c.Name}}({{c.Arguments}}));
            public void Replace{{c.Name}}({{c.Parameters}}) =>
                ReplaceComponent({{number}}, New{{c.Name}}({{c.Arguments}}));
            public void Remove{{c.Name}}() => RemoveComponent({{number}});
            private {{c.Type}} New{{c.Name}}({{c.Parameters}})
            {
                var component = Pooled<{{c.Type}}>({{number}});
                {{c.Fields.Join(f => $"component.{f.Name} = {f.Argument};", " ")}}
                return component;
            }{{(c.Listener is null ? "" : EntityListeners(c, number))}}
        """;

    /// <summary>
    /// The text opens with an empty line to part it from the brace it is appended to. These
    /// overload the component's own Add and Remove; as value has no default, a Remove without
    /// arguments still means the whole component.
    /// </summary>
    private static string EntityListeners(Component c, string number) => $"""

            public void Add{c.Name}({c.Listener} value) => AddListener<{c.Type}, {c.Listener}>({number}, value);
            public void Remove{c.Name}({c.Listener} value, bool removeComponentWhenEmpty = true) =>
                RemoveListener<{c.Type}, {c.Listener}>({number}, value, removeComponentWhenEmpty);
        """;

    private static string Context(ContextModel x)
    {
        // Used twice below, so that each index declared as a property is also built in the
        // constructor.
        var indexed = x.Components.Where(c => c.Index != IndexKind.None).ToList();
        string Declare(Component c) =>
            $"    internal {c.Index}Index<{x.Entity}, {c.Fields[0].Type}> {c.Name}Index {{ get; }}";
        // The lambda reads the key from a component's first field, the one that ContainerWriter's
        // look-ups take as their parameter. In Declare, the index kind's name becomes part of the
        // type: Primary gives PrimaryIndex.
        string Build(Component c) =>
            $"        {c.Name}Index = new(this, {x.Number(c)}, c => (({c.Type})c).{c.Fields[0].Name});";

        return $$"""
            public sealed class {{x.Name}}Context : Context<{{x.Entity}}>
            {
                public {{x.Name}}Context()
                    : base("{{x.Name}}", {{x.Lookup}}.componentNames, {{x.Lookup}}.componentTypes)
                {
            {{indexed.Join(Build, "\n")}}
                }

            {{indexed.Join(Declare, "\n")}}

            {{x.Components.Where(c => c.Unique).Join(c => c.IsFlag ? UniqueFlag(x, c) : UniqueValue(x, c), "\n\n")}}
            }
            """;
    }

    /// <summary>
    /// Setting false destroys the whole holding entity, along with its other components. Setting
    /// true creates an entity only if there is no holder, so a second true changes nothing.
    /// </summary>
    private static string UniqueFlag(ContextModel x, Component c) => $$"""
            public {{x.Entity}}? {{c.Property}}Entity => Holder({{x.Number(c)}});
            public bool is{{c.Name}}
            {
                get => {{c.Property}}Entity is not null;
                set
                {
                    if (!value) {{c.Property}}Entity?.Destroy();
                    else if (!is{{c.Name}}) CreateEntity().is{{c.Name}} = true;
                }
            }
        """;

    /// <summary>
    /// The Entity property and the has property accept that there is no holder, while the value and
    /// Remove go through RequireHolder. Replace works either way, on the present holder or on a new
    /// entity. Remove destroys the entity and not just the component.
    /// </summary>
    private static string UniqueValue(ContextModel x, Component c) => $$"""
            public {{x.Entity}}? {{c.Property}}Entity => Holder({{x.Number(c)}});
            public {{c.Type}} {{c.Property}} => RequireHolder({{x.Number(c)}}).{{c.Property}};
            public bool has{{c.Name}} => {{c.Property}}Entity is not null;
            public {{x.Entity}} Set{{c.Name}}({{c.Parameters}})
            {
                var entity = CreateHolder({{x.Number(c)}});
                entity.Add{{c.Name}}({{c.Arguments}});
                return entity;
            }
            public void Replace{{c.Name}}({{c.Parameters}}) =>
                ({{c.Property}}Entity ?? CreateEntity()).Replace{{c.Name}}({{c.Arguments}});
            public void Remove{{c.Name}}() => RequireHolder({{x.Number(c)}}).Destroy();
        """;
}
