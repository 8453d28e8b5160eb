using System.Reflection;
using System.Text.RegularExpressions;

namespace Halvereth.Tests;

/// <summary>Finds the string literals that the client's source passes as text keys and sprite names.</summary>
static partial class SourceLiterals
{
    public sealed record Literal(string Value, string File);

    static readonly (string File, string Code)[] Sources =
    [
        .. Directory
            .GetFiles(Content.PathOf("../src/Game"), "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetFileName(file), LineComment().Replace(File.ReadAllText(file), ""))),
    ];

    /// <summary>The literals given to the kit's parameters that pass a test.</summary>
    public static IEnumerable<Literal> PassedToKit(Func<ParameterInfo, bool> wanted) =>
        from method in typeof(Kit).GetMethods(BindingFlags.Public | BindingFlags.Static)
        from parameter in method.GetParameters()
        where wanted(parameter)
        from literal in PassedTo($@"(?<![\w.]|new )(Kit\.)?{method.Name}(<\w+>)?", parameter.Position, parameter.Name)
        select literal;

    /// <summary>The literals given as one argument of the calls that match a pattern, alone or as a branch of a conditional.</summary>
    public static IEnumerable<Literal> PassedTo(string callee, int position, string? name = null)
    {
        var call = new Regex(callee + @"\(");
        return from source in Sources
            from match in call.Matches(source.Code)
            from argument in Arguments(source.Code, match.Index + match.Length).Index()
            let named = NamedArgument().Match(argument.Item)
            where named.Success ? named.Groups[1].Value == name : argument.Index == position
            from value in Values(argument.Item[named.Length..])
            select new Literal(value, source.File);
    }

    public static IEnumerable<Literal> AssignedTo(string property) =>
        from source in Sources
        from match in Regex.Matches(source.Code, $@"\b{property} =\s([^;,}}]+)")
        from value in Values(match.Groups[1].Value)
        select new Literal(value, source.File);

    static IEnumerable<string> Values(string expression) =>
        WholeLiterals().Match(expression.Trim()).Groups["value"].Captures.Select(capture => capture.Value);

    static IEnumerable<string> Arguments(string code, int start)
    {
        var (depth, quoted) = (0, false);
        for (var at = start; at < code.Length && depth >= 0; at++)
        {
            var letter = code[at];
            if (letter == '"' && code[at - 1] != '\\')
                quoted = !quoted;
            if (quoted)
                continue;
            depth += "([{".Contains(letter) ? 1 : ")]}".Contains(letter) ? -1 : 0;
            if (depth < 0 || (depth == 0 && letter == ','))
            {
                yield return code[start..at];
                start = at + 1;
            }
        }
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();

    [GeneratedRegex(@"^\s*(\w+):")]
    private static partial Regex NamedArgument();

    [GeneratedRegex("""^(?:[^?]*\?\s*"(?<value>[^"]+)"\s*:\s*)?"(?<value>[^"]+)"$""")]
    private static partial Regex WholeLiterals();
}
