/*
 * Feeds small, wrong component declarations to EntityGenerator in a compilation held in memory,
 * and checks that each gives a single error that names the reason. Nothing is written to disk or
 * run.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Pandrel.Ecs.Generator;

namespace Pandrel.Ecs.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("[Farm] class Hay : IComponent;", "ends in 'Component'")]
    [InlineData("class HayComponent : IComponent;", "belongs to no context")]
    [InlineData("[Farm] class HayComponent(int bales) : IComponent;", "without arguments")]
    [InlineData("[Farm] class HayComponent : IComponent { public int Bales { get; set; } }", "public, writable fields")]
    [InlineData("[Farm, PrimaryIndex] class HayComponent : IComponent;", "no field to be the key")]
    [InlineData("[Farm, AnyEvent, SelfEvent] class HayComponent : IComponent;", "both kinds of event")]
    [InlineData("[Farm] class HayComponent : IComponent; class A { [Farm] class HayComponent : IComponent; }", "once")]
    public void AWrongDeclarationIsACompileErrorThatSaysWhy(string declaration, string reason)
    {
        // The sample declares its own Farm attribute, because the compilation does not refer to
        // this test assembly.
        var source = $"""
            using Pandrel.Ecs;
            namespace Sample;
            class FarmAttribute() : ContextAttribute("Farm");
            {declaration}
            """;
        var runtime = typeof(object).Assembly.Location;
        // The core types live in the runtime's own library, but other assemblies refer to them
        // through System.Runtime, so both are needed for the names to resolve.
        string[] libraries =
        [
            runtime, Path.Join(Path.GetDirectoryName(runtime)!, "System.Runtime.dll"),
            typeof(IComponent).Assembly.Location,
        ];
        var compilation = CSharpCompilation.Create(
            "Sample", [CSharpSyntaxTree.ParseText(source)], libraries.Select(l => MetadataReference.CreateFromFile(l)));

        var result = CSharpGeneratorDriver.Create(new EntityGenerator()).RunGenerators(compilation).GetRunResult();

        // These are the generator's diagnostics only; errors that the compiler itself would find
        // in the sample are not among them. Single also fails if one mistake is reported twice.
        var error = Assert.Single(result.Diagnostics);
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains(reason, error.GetMessage(CultureInfo.InvariantCulture));
    }
}
