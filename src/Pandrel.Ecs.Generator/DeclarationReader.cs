/*
 * Reads a class symbol into the generator's model. IsCandidate sifts syntax nodes by text, and
 * Read turns a bound symbol into a ContextName, a Component or a Mistake that carries an ECS001
 * error. A broken rule is returned, not thrown, and ReadComponent stops at the first one, so a
 * class gets one error at a time.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pandrel.Ecs.Generator;

/// <summary>Turns the classes that declare contexts and components into the model, or into a compile error.</summary>
internal static class DeclarationReader
{
    private static readonly DiagnosticDescriptor WrongDeclaration = new(
        "ECS001", "Wrong declaration", "'{0}' {1}", "Pandrel.Ecs", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Adds 'global::', so that generated code needs no usings, and keeps the '?' of a field such
    /// as 'string?', which would otherwise be written as 'string'.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>A test of the text alone, which spares the rest of the program the cost of binding.</summary>
    public static bool IsCandidate(SyntaxNode node) =>
        node is ClassDeclarationSyntax { BaseList.Types: var bases } &&
        bases.Any(b => b.Type.GetLastToken().ValueText is "IComponent" or "ContextAttribute");

    public static Declaration Read(INamedTypeSymbol type) => IsContext(type) ? ReadContext(type) : ReadComponent(type);

    public static Mistake Refuse(string name, string reason, Location? location = null) =>
        new(Diagnostic.Create(WrongDeclaration, location, name, reason));

    /// <summary>
    /// The name comes from the class and not from the string given to ContextAttribute:
    /// 'GameAttribute' yields 'Game'.
    /// </summary>
    private static Declaration ReadContext(INamedTypeSymbol type) => Stem(type, "Attribute") is { } name
        ? new ContextName(type.ContainingNamespace.ToDisplayString(), name)
        : Refuse(type, "declares a context, so its name must end in 'Attribute'");

    private static Declaration ReadComponent(INamedTypeSymbol type)
    {
        var attributes = type.GetAttributes();
        AttributeData? Find(string name) =>
            attributes.FirstOrDefault(a => a.AttributeClass?.Name == name + "Attribute");

        // The stem is the name that ReadContext gives the same class, which lets ContextModel
        // match components to contexts by string.
        var contexts = attributes.Select(a => a.AttributeClass!).Where(IsContext).Select(c => Stem(c, "Attribute")!);
        // Takes the class's own fields, without inherited ones; an auto-property adds its private
        // backing field, which the rule on public fields then refuses.
        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(f => !f.IsStatic).ToList();
        var (primary, many) = (Find("PrimaryIndex") is not null, Find("ManyIndex") is not null);
        var (any, self) = (Find("AnyEvent"), Find("SelfEvent"));

        if (Stem(type, "Component") is not { } name) return Refuse(type, "must have a name that ends in 'Component'");
        if (!contexts.Any()) return Refuse(type, "belongs to no context: give it a context's attribute");
        // Pooled and Flag create components through a 'new()' constraint, which an abstract class
        // or one without a parameterless constructor cannot meet.
        if (type.IsAbstract || type.IsGenericType || !type.InstanceConstructors.Any(c => c.Parameters.IsEmpty))
            return Refuse(type, "must be a plain class that can be created without arguments");
        if (fields.Any(f => f.IsReadOnly || f.DeclaredAccessibility != Accessibility.Public))
            return Refuse(type, "must keep its state in public, writable fields");
        if ((primary || many) && fields.Count == 0) return Refuse(type, "has no field to be the key of its index");
        if (primary && many) return Refuse(type, "cannot have both kinds of index");
        if (any is not null && self is not null) return Refuse(type, "cannot have both kinds of event");

        // At most one event attribute is left here, so 'any' alone decides the reach:
        // [SelfEvent(AndRemoval = true)] becomes EventOptions(false, true, false).
        return new Component(
            name, type.ToDisplayString(TypeFormat),
            new(fields.Select(f => new Field(f.Type.ToDisplayString(TypeFormat), f.Name))), new(contexts),
            Unique: Find("Unique") is not null,
            Index: primary ? IndexKind.Primary : many ? IndexKind.Many : IndexKind.None,
            Cleanup: Find("Cleanup") is not null,
            Events: (any ?? self) is { } e ? new(any is not null, IsSet(e, "AndRemoval"), IsSet(e, "Last")) : null);
    }

    private static bool IsContext(INamedTypeSymbol type) => type.BaseType?.Name == "ContextAttribute";

    private static bool IsSet(AttributeData attribute, string option) =>
        attribute.NamedArguments.Any(a => a.Key == option && a.Value.Value is true);

    /// <summary>
    /// 'HealthComponent' gives 'Health', while a bare 'Component' gives null, so a stem is never
    /// empty.
    /// </summary>
    private static string? Stem(INamedTypeSymbol type, string suffix) =>
        type.Name.Length > suffix.Length && type.Name.EndsWith(suffix, StringComparison.Ordinal)
            ? type.Name.Substring(0, type.Name.Length - suffix.Length)
            : null;

    private static Mistake Refuse(INamedTypeSymbol type, string reason) => Refuse(type.Name, reason, type.Locations[0]);
}
