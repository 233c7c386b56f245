using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tallowmir.Tests.Layers;

/// <summary>
/// Every reference from code in one namespace to a type or member of another, found in the
/// source rather than the assembly: a constant, an attribute's argument or a nameof leaves no
/// trace in the compiled code, and those are the names builders and behaviours share.
/// </summary>
internal sealed class NamespaceReferences
{
    /// <summary>The places each (from, to) pair of namespaces is used, "File.cs: Type.Member".</summary>
    public Dictionary<(string From, string To), List<string>> Uses { get; } = new();

    /// <summary>Every namespace a type of the source is declared in.</summary>
    public SortedSet<string> Declared { get; } = new(StringComparer.Ordinal);

    public static NamespaceReferences OfGame() => Of(GameSourceFiles().Select(f => (f, File.ReadAllText(f))));

    public static NamespaceReferences Of(IEnumerable<(string Path, string Text)> files)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, parse, f.Path)).ToList();
        // The project's implicit usings, so the code binds as the build binds it.
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;" +
            " global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", parse));
        var compilation = CSharpCompilation.Create("Game", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        var found = new NamespaceReferences();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            var root = tree.GetRoot();
            foreach (var type in root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>())
                if (model.GetDeclaredSymbol(type)?.ContainingNamespace is { IsGlobalNamespace: false } ns)
                    found.Declared.Add(ns.ToDisplayString());
            foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
            {
                string? from = name.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
                if (from == null) continue;
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                if (symbol is null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or IRangeVariableSymbol
                    or ILabelSymbol or ITypeParameterSymbol or IDiscardSymbol) continue;
                if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
                symbol = symbol.OriginalDefinition;
                if (!SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, compilation.Assembly)) continue;
                string? to = symbol.ContainingNamespace?.ToDisplayString();
                if (to == null || to == from) continue;
                if (!found.Uses.TryGetValue((from, to), out var list)) found.Uses[(from, to)] = list = new();
                list.Add($"{Path.GetFileName(tree.FilePath)}: {symbol.ToDisplayString()}");
            }
        }
        return found;
    }

    static IEnumerable<MetadataReference> References() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "Tallowmir.*.dll")
                .Where(p => !p.EndsWith("Tallowmir.Tests.dll", StringComparison.Ordinal)))
            .Distinct()
            .Select(p => MetadataReference.CreateFromFile(p));

    static IEnumerable<string> GameSourceFiles()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tallowmir.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException($"repository root not found above {AppContext.BaseDirectory}");
        string game = Path.Combine(dir.FullName, "src", "Tallowmir");
        string bin = Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar;
        string obj = Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(bin) && !f.Contains(obj));
    }
}
