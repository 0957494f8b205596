/*
 * Records the game assembly's writable static fields on the first call, and writes those values
 * back on that call and each later one. The first call must therefore come before the controller
 * starts changing them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pandrel.Game.Tests;

/// <summary>Puts every writable static of the game back to what a new process would find in it.</summary>
internal static class GameStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static (FieldInfo Field, object? Value)[]? _pristine;

    public static void Restore()
    {
        // Fields of open generic types cannot be read without type arguments. Reading the others
        // runs any static initializers still outstanding.
        _pristine ??=
        [
            .. typeof(GameController).Assembly.GetTypes()
                .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
                .SelectMany(type => type.GetFields(Statics))
                .Where(field => field is { IsInitOnly: false, IsLiteral: false })
                .Select(field => (field, field.GetValue(null))),
        ];
        foreach (var (field, value) in _pristine) field.SetValue(null, value);
    }
}
