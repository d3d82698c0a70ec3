using System.Text;
using System.Text.RegularExpressions;

namespace Quarvo.Tests.Languages;

/// <summary>
/// The localisation keys the C# sources under src/ ask for, read from their text. The first
/// argument of every <c>GetTraduction(</c> call (and of a one-line wrapper around it) is read as an
/// expression: literals, ternaries, and "+" joins; a name in it is looked up where it is assigned
/// (in the same file, else anywhere). A key that ends in a number or another value known only at
/// run time ("SPECIAL_TITLE_" + type) is expanded from <c>prefixes</c>; an argument that is a value
/// from elsewhere altogether (a record's field) is taken from <c>byHand</c>. A label type's own key
/// field takes the keys its users' initialisers give it, and a method handing its key parameter on
/// is read through its callers. What cannot be read is reported in <see cref="Problems"/>, so a new
/// kind of call is never skipped quietly.
/// </summary>
internal sealed partial class SourceKeys
{
    private readonly IReadOnlyDictionary<string, IEnumerable<string>> prefixes;
    private readonly IReadOnlyDictionary<string, IEnumerable<string>> byHand;
    private readonly Dictionary<string, string> files;
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();
    private readonly HashSet<string> byHandUsed = new(StringComparer.Ordinal);

    /// <param name="sourceRoot">The folder whose .cs files are read (bin and obj left out).</param>
    /// <param name="prefixes">Key start → the endings it takes at run time.</param>
    /// <param name="byHand">Argument text → the keys it can hold.</param>
    public SourceKeys(string sourceRoot, IReadOnlyDictionary<string, IEnumerable<string>> prefixes, IReadOnlyDictionary<string, IEnumerable<string>> byHand)
    {
        this.prefixes = prefixes;
        this.byHand = byHand;
        files = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(folder => folder is "bin" or "obj"))
            .ToDictionary(f => Path.GetRelativePath(sourceRoot, f), f => WithoutComments(File.ReadAllText(f)));
        foreach (var (name, code) in files) ReadFile(name, code);
        foreach (var unused in byHand.Keys.Where(k => !byHandUsed.Contains(k)))
            problems.Add("the hand-listed argument " + unused + " is no longer used anywhere");
    }

    public IReadOnlySet<string> Keys => keys;

    /// <summary>Calls whose keys could not be read, one line each with its file.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The folder holding Quarvo.sln, found by walking up from the test assembly.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quarvo.sln"))) return dir.FullName;
        throw new InvalidOperationException("No folder above " + AppContext.BaseDirectory + " holds Quarvo.sln");
    }

    private void ReadFile(string name, string code)
    {
        var wrappers = Wrapper().Matches(code).ToList();
        foreach (var call in Calls(code, "GetTraduction"))
        {
            // The lookup's own declarations, and a wrapper handing its parameter on, hold no key.
            if (code[..call].TrimEnd().EndsWith("string", StringComparison.Ordinal)) continue;
            if (wrappers.Any(w => call >= w.Index && call < w.Index + w.Length)) continue;
            Read(name, code, call);
        }
        foreach (var wrapper in wrappers)
        {
            var method = wrapper.Groups["name"].Value;
            foreach (var call in Calls(code, method))
            {
                if (call >= wrapper.Index && call < wrapper.Index + wrapper.Length) continue;
                Read(name, code, call);
            }
        }
    }

    private void Read(string name, string code, int call)
    {
        var argument = FirstArgument(code, code.IndexOf('(', call) + 1);
        var bare = argument.Trim();
        if (Name().Match(bare) is { Success: true } plain && plain.Groups["id"].Value == bare)
        {
            // A label type's own key field: the keys are those its users give it.
            if (Regex.IsMatch(code, @"public\s+string\s+" + bare + @"\b") && ClassName().Match(code) is { Success: true } type)
            {
                keys.UnionWith(files.Values.SelectMany(other => Initialised(other, type.Groups[1].Value, bare)));
                return;
            }
            // The lookup handing its own parameter on: its callers are read instead.
            if (!Assignments(code, bare).Any() && Regex.IsMatch(code, @"[(,]\s*string\??\s+" + bare + @"\b")) return;
        }
        foreach (var (text, open) in Values(name, argument))
        {
            if (!open)
            {
                keys.Add(text);
            }
            else if (text.Length == 0 && byHand.TryGetValue(argument.Trim(), out var listed))
            {
                byHandUsed.Add(argument.Trim());
                keys.UnionWith(listed);
            }
            else if (text.Length > 0 && prefixes.TryGetValue(text, out var endings))
            {
                keys.UnionWith(endings.Select(e => text + e));
            }
            else
            {
                problems.Add(name + ": cannot tell the keys of GetTraduction(" + argument.Trim() + ")"
                    + (text.Length > 0 ? ", which start with \"" + text + "\"" : ""));
            }
        }
    }

    /// <summary>The texts <paramref name="expression"/> can make; open ones end in a value known only at run time.</summary>
    private List<(string Text, bool Open)> Values(string file, string expression)
    {
        var e = Unwrap(expression.Trim());
        var question = TopLevelQuestion(e);
        if (question >= 0)
        {
            var colon = MatchingColon(e, question);
            return Values(file, e[(question + 1)..colon]).Concat(Values(file, e[(colon + 1)..])).ToList();
        }
        var results = new List<(string, bool)> { ("", false) };
        foreach (var term in SplitTopLevel(e, '+'))
        {
            var values = Term(file, term.Trim());
            results = results.SelectMany(r => r.Item2
                ? new[] { r }
                : values == null ? new[] { (r.Item1, true) } : values.Select(v => (r.Item1 + v, false)).ToArray()).ToList();
        }
        return results;
    }

    /// <summary>The literal texts a term can be, or null when it is a value known only at run time.</summary>
    private IReadOnlyList<string>? Term(string file, string term)
    {
        if (Literal().Match(term) is { Success: true, Index: 0 } literal && literal.Length == term.Length) return new[] { Regex.Unescape(literal.Groups[1].Value) };
        var name = Name().Match(term);
        if (!name.Success) return null;
        var id = name.Groups["id"].Value;
        var found = Assignments(files[file], id).ToList();
        if (found.Count == 0) found = files.Values.SelectMany(code => Assignments(code, id)).ToList();
        // An empty default ("") names no key.
        var literals = found.SelectMany(rhs => Literal().Matches(rhs).Select(m => Regex.Unescape(m.Groups[1].Value))).Where(v => v.Length > 0).Distinct().ToList();
        return literals.Count > 0 ? literals : null;
    }

    private static IEnumerable<string> Initialised(string code, string type, string field) =>
        Regex.Matches(code, @"new\s+" + Regex.Escape(type) + @"\s*(?:\(\s*\))?\s*\{(?<body>[^{}]*)\}")
            .SelectMany(m => Regex.Matches(m.Groups["body"].Value, @"(?<![\w.])" + Regex.Escape(field) + @"\s*=\s*" + Literal().ToString()))
            .Select(m => Regex.Unescape(m.Groups[1].Value));

    private static IEnumerable<string> Assignments(string code, string id) =>
        Regex.Matches(code, @"(?<![\w.])" + Regex.Escape(id) + @"\s*(?:=(?![=>])|=>)\s*(?<rhs>[^;]*);").Select(m => m.Groups["rhs"].Value);

    private static IEnumerable<int> Calls(string code, string method) =>
        Regex.Matches(code, @"(?<![\w])" + Regex.Escape(method) + @"\s*\(").Select(m => m.Index);

    /// <summary>The text from <paramref name="start"/> to the first comma or closing parenthesis outside brackets and literals.</summary>
    private static string FirstArgument(string code, int start)
    {
        int depth = 0;
        for (int i = start; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '"') i = StringEnd(code, i);
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0) return code[start..i];
                depth--;
            }
            else if (c == ',' && depth == 0) return code[start..i];
        }
        return code[start..];
    }

    private static List<string> SplitTopLevel(string e, char separator)
    {
        var parts = new List<string>();
        int depth = 0, from = 0;
        for (int i = 0; i < e.Length; i++)
        {
            char c = e[i];
            if (c == '"') i = StringEnd(e, i);
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (c == separator && depth == 0)
            {
                parts.Add(e[from..i]);
                from = i + 1;
            }
        }
        parts.Add(e[from..]);
        return parts;
    }

    // A ternary's "?", not "?." nor "??".
    private static int TopLevelQuestion(string e)
    {
        int depth = 0;
        for (int i = 0; i < e.Length; i++)
        {
            char c = e[i];
            if (c == '"') i = StringEnd(e, i);
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (c == '?' && depth == 0)
            {
                bool partOfOperator = (i + 1 < e.Length && e[i + 1] is '.' or '?' or '[') || (i > 0 && e[i - 1] == '?');
                if (!partOfOperator) return i;
            }
        }
        return -1;
    }

    private static int MatchingColon(string e, int question)
    {
        int depth = 0, nested = 0;
        for (int i = question + 1; i < e.Length; i++)
        {
            char c = e[i];
            if (c == '"') i = StringEnd(e, i);
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}') depth--;
            else if (depth == 0 && c == '?' && TopLevelQuestion(e[i..]) == 0) nested++;
            else if (depth == 0 && c == ':')
            {
                if (nested == 0) return i;
                nested--;
            }
        }
        throw new FormatException("A ternary without its ':' in " + e);
    }

    private static string Unwrap(string e)
    {
        while (e.Length > 1 && e[0] == '(' && e[^1] == ')' && FirstArgument(e, 1).Length == e.Length - 2) e = e[1..^1].Trim();
        return e;
    }

    /// <summary>Index of the closing quote of the regular string literal opening at <paramref name="open"/>.</summary>
    private static int StringEnd(string code, int open)
    {
        for (int i = open + 1; i < code.Length; i++)
        {
            if (code[i] == '\\') i++;
            else if (code[i] == '"') return i;
        }
        return code.Length - 1;
    }

    /// <summary>The code with its // and /* */ comments blanked out; literals (regular, verbatim, characters) kept.</summary>
    private static string WithoutComments(string code)
    {
        var text = new StringBuilder(code.Length);
        for (int i = 0; i < code.Length; i++)
        {
            char c = code[i];
            char next = i + 1 < code.Length ? code[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                while (i < code.Length && code[i] != '\n') i++;
                text.Append('\n');
            }
            else if (c == '/' && next == '*')
            {
                int end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? code.Length : end + 1;
                text.Append(' ');
            }
            else if (c == '@' && next == '"')
            {
                int j = i + 2;
                while (j < code.Length && !(code[j] == '"' && (j + 1 >= code.Length || code[j + 1] != '"'))) j += code[j] == '"' ? 2 : 1;
                text.Append(code, i, Math.Min(j, code.Length - 1) - i + 1);
                i = j;
            }
            else if (c == '"')
            {
                int j = StringEnd(code, i);
                text.Append(code, i, j - i + 1);
                i = j;
            }
            else if (c == '\'')
            {
                int j = i + 1;
                if (j < code.Length && code[j] == '\\') j++;
                j = code.IndexOf('\'', j + 1);
                if (j < 0) j = code.Length - 1;
                text.Append(code, i, j - i + 1);
                i = j;
            }
            else
            {
                text.Append(c);
            }
        }
        return text.ToString();
    }

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex Literal();

    // A name, a member chain or an indexed name: its last member is what is looked up.
    [GeneratedRegex(@"^(?:[A-Za-z_]\w*\.)*(?<id>[A-Za-z_]\w*)(?:\[[^\]]*\])?$")]
    private static partial Regex Name();

    [GeneratedRegex(@"\b(?:class|record)\s+(\w+)")]
    private static partial Regex ClassName();

    [GeneratedRegex(@"(?<name>[A-Za-z_]\w*)\s*\(\s*string\s+(?<param>\w+)\s*\)\s*=>\s*(?:GameMultiLang\.)?GetTraduction\(\s*\k<param>\s*\)")]
    private static partial Regex Wrapper();
}
