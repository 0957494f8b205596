/*
 * Tests entities against three sets of component numbers: all of the first, at least one of the
 * second unless it is empty, and none of the third. The constructor sorts each set and drops
 * duplicates, so that the order in which numbers were given does not matter to equality or hash.
 * NoneOf returns a new matcher and leaves this one as it was.
 */
namespace Pandrel.Ecs;

/// <summary>A condition on which components an entity has. Matchers with the same condition are equal.</summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>> where TEntity : Entity
{
    private readonly IReadOnlyList<string> _names;
    private readonly int[] _all, _any, _none;

    private Matcher(IReadOnlyList<string> names, int[] all, int[] any, int[] none)
    {
        (_names, _all, _any, _none) = (names, Sorted(all), Sorted(any), Sorted(none));
        // The union of the three sets: a number named in two of them appears once.
        Components = Sorted([.. all, .. any, .. none]);
    }

    /// <summary>The numbers of all the components that the condition names.</summary>
    internal int[] Components { get; }

    public static Matcher<TEntity> AllOf(IReadOnlyList<string> names, params int[] numbers) =>
        new(names, numbers, [], []);

    public static Matcher<TEntity> AnyOf(IReadOnlyList<string> names, params int[] numbers) =>
        new(names, [], numbers, []);

    /// <summary>The component numbers of matchers that each name one component.</summary>
    public static int[] NumbersOf(Matcher<TEntity>[] matchers) => Array.ConvertAll(matchers, matcher =>
        matcher.Components is [var number]
            ? number
            : throw new EntityException($"Cannot nest {matcher}!", "Combine matchers of single components."));

    /// <summary>
    /// Adds to the exclusions already there, so calls can be chained; a matcher that names more or
    /// fewer than one component throws.
    /// </summary>
    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] matchers) =>
        new(_names, _all, _any, [.. _none, .. NumbersOf(matchers)]);

    public bool Matches(TEntity entity) =>
        Held(entity, _all) == _all.Length && (_any.Length == 0 || Held(entity, _any) > 0) && Held(entity, _none) == 0;

    /// <summary>
    /// The names are not compared: they only serve ToString.
    /// </summary>
    public bool Equals(Matcher<TEntity>? other) =>
        other is not null && _all.SequenceEqual(other._all) && _any.SequenceEqual(other._any) &&
        _none.SequenceEqual(other._none);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    /// <summary>
    /// Starting from the size of the first set tells AllOf from AnyOf: for numbers 1 and 2 they
    /// give 3405 and 43.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = _all.Length;
        foreach (var number in Components) hash = hash * 41 + number;
        return hash;
    }

    public override string ToString() =>
        (Describe("AllOf", _all) + Describe("AnyOf", _any) + Describe("NoneOf", _none)).TrimStart('.');

    private string Describe(string kind, int[] numbers) =>
        numbers.Length == 0 ? "" : $".{kind}({string.Join(", ", numbers.Select(number => _names[number]))})";

    /// <summary>
    /// Fewer than two numbers are already in order and distinct, so that array is returned
    /// uncopied.
    /// </summary>
    private static int[] Sorted(int[] numbers) => numbers.Length < 2 ? numbers : [.. numbers.Distinct().Order()];

    private static int Held(TEntity entity, int[] numbers)
    {
        var count = 0;
        foreach (var number in numbers)
        {
            if (entity.HasComponent(number)) count++;
        }

        return count;
    }
}
