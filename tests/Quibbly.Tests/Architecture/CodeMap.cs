using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Quibbly.Tests.Art;

namespace Quibbly.Tests.Architecture;

/// <summary>
/// The game as compiled, read back: which folder each of its types was written in, which types
/// each type uses (in its signatures and in the code of its methods), and every call each type
/// makes. A type's folder comes from the source file that declares it, so a type that moves
/// folder moves here too.
/// </summary>
internal sealed partial class CodeMap
{
    public const string GameFolder = "src/Quibbly/";

    private static readonly Lazy<CodeMap> game = new(() => new CodeMap(typeof(GameSetup).Assembly));
    private static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    private readonly Dictionary<string, string> folderOfType = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, HashSet<Type>> uses = new();
    private readonly Dictionary<Type, List<MethodBase>> calls = new();

    static CodeMap()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[(short)(op.Value & 0xFF)] = op;
            else TwoByte[(short)(op.Value & 0xFF)] = op;
        }
    }

    /// <summary>The game's assembly, mapped once.</summary>
    public static CodeMap Game => game.Value;

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
    [GeneratedRegex(@"^(?:public |internal |static |sealed |abstract |partial |readonly |file |ref )*(?:class|struct|interface|enum|record(?: struct| class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    private CodeMap(Assembly assembly)
    {
        var root = RepositoryFiles.Root();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, GameFolder), "*.cs", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (path.Split('/').Any(p => p is "bin" or "obj")) continue;
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value + "." : "";
            var folder = Path.GetDirectoryName(path)!.Replace('\\', '/');
            foreach (Match t in TopLevelType().Matches(text)) folderOfType.TryAdd(ns + t.Groups[1].Value, folder);
        }
        foreach (var type in assembly.GetTypes())
        {
            var outer = Outer(type);
            if (!uses.TryGetValue(outer, out var used)) uses[outer] = used = new HashSet<Type>();
            if (!calls.TryGetValue(outer, out var made)) calls[outer] = made = new List<MethodBase>();
            foreach (var t in SignatureTypes(type)) used.Add(t);
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Cast<MethodBase>()
                         .Concat(type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)))
            {
                foreach (var member in MembersUsedBy(method))
                {
                    if (member is MethodBase called) made.Add(called);
                    foreach (var t in TypesOf(member)) used.Add(t);
                }
            }
        }
    }

    /// <summary>The game's types as they were written: every type that is not nested in another.</summary>
    public IEnumerable<Type> Types => uses.Keys.Where(t => FolderOf(t) != null);

    /// <summary>The folder a type of the game was written in (src/Quibbly/board/play), or null for a type the compiler made.</summary>
    public string? FolderOf(Type type)
    {
        var outer = Outer(type);
        var name = outer.IsGenericType ? outer.FullName![..outer.FullName!.IndexOf('`')] : outer.FullName!;
        return folderOfType.GetValueOrDefault(name);
    }

    /// <summary>The game's types that a type uses anywhere: its signatures and its code, lambdas and routines included.</summary>
    public IEnumerable<Type> Uses(Type type) => uses.GetValueOrDefault(Outer(type)) ?? [];

    /// <summary>Every method, constructor and accessor that the code of a type calls.</summary>
    public IEnumerable<MethodBase> Calls(Type type) => calls.GetValueOrDefault(Outer(type)) ?? [];

    /// <summary>The type a nested (or compiler-made) type is written in.</summary>
    public static Type Outer(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type.IsGenericType && !type.IsGenericTypeDefinition ? type.GetGenericTypeDefinition() : type;
    }

    /// <summary>The game's types named in a type's signatures: its base, interfaces, fields, properties, events and methods.</summary>
    private static IEnumerable<Type> SignatureTypes(Type type)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(all).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
        named.AddRange(type.GetEvents(all).Select(e => e.EventHandlerType));
        foreach (var m in type.GetMethods(all))
        {
            named.Add(m.ReturnType);
            named.AddRange(m.GetParameters().Select(p => p.ParameterType));
        }
        return named.SelectMany(Unwrap);
    }

    private static IEnumerable<Type> TypesOf(MemberInfo member) => member switch
    {
        Type t => Unwrap(t),
        FieldInfo f => Unwrap(f.DeclaringType).Concat(Unwrap(f.FieldType)),
        MethodBase m => Unwrap(m.DeclaringType).Concat(m is MethodInfo mi ? Unwrap(mi.ReturnType) : []).Concat(m.GetParameters().SelectMany(p => Unwrap(p.ParameterType)))
            .Concat(m.IsGenericMethod ? m.GetGenericArguments().SelectMany(Unwrap) : []),
        _ => [],
    };

    /// <summary>A type with its element type and type arguments, as far as they are the game's own.</summary>
    private static IEnumerable<Type> Unwrap(Type? type)
    {
        if (type == null || type.IsGenericParameter) yield break;
        if (type.HasElementType)
        {
            foreach (var t in Unwrap(type.GetElementType())) yield return t;
            yield break;
        }
        if (type.IsGenericType)
            foreach (var arg in type.GetGenericArguments())
            foreach (var t in Unwrap(arg))
                yield return t;
        if (type.Assembly == typeof(GameSetup).Assembly) yield return Outer(type);
    }

    /// <summary>The members a method's IL names: its calls, field reads and writes, and type tokens.</summary>
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (InvalidOperationException) { yield break; }
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xFE) { op = TwoByte[il[i + 1]]; i += 2; }
            else { op = OneByte[il[i]]; i += 1; }
            switch (op.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    MemberInfo? member = null;
                    try { member = method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    if (member != null) yield return member;
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    i += 4;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
            }
        }
    }

    /// <summary>
    /// The folders of the game that depend on one another in a circle, each circle as a sorted list
    /// of folders. With <paramref name="depth"/> a folder stands for everything under it that many
    /// levels below the game's folder (1: the subsystems, board, shell, ...); without, every
    /// folder stands for its own files.
    /// </summary>
    public List<List<string>> FolderCycles(int? depth = null)
    {
        string Unit(string folder)
        {
            if (depth is not { } d || !folder.StartsWith(GameFolder, StringComparison.Ordinal)) return folder;
            var parts = folder[GameFolder.Length..].Split('/');
            return GameFolder + string.Join('/', parts.Take(d));
        }
        var edges = new Dictionary<string, HashSet<string>>();
        foreach (var type in Types)
        {
            var from = Unit(FolderOf(type)!);
            if (!edges.TryGetValue(from, out var to)) edges[from] = to = new HashSet<string>();
            foreach (var used in Uses(type))
                if (FolderOf(used) is { } f && Unit(f) != from) to.Add(Unit(f));
        }
        return StronglyConnected(edges).Where(c => c.Count > 1).Select(c => c.Order(StringComparer.Ordinal).ToList()).ToList();
    }

    /// <summary>Tarjan's strongly connected components of a graph.</summary>
    private static List<List<string>> StronglyConnected(Dictionary<string, HashSet<string>> edges)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var result = new List<List<string>>();
        var next = 0;
        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in edges.GetValueOrDefault(v) ?? [])
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var component = new List<string>();
            string x;
            do
            {
                x = stack.Pop();
                onStack.Remove(x);
                component.Add(x);
            } while (x != v);
            result.Add(component);
        }
        foreach (var v in edges.Keys.Concat(edges.Values.SelectMany(s => s)).Distinct().ToList())
            if (!index.ContainsKey(v)) Visit(v);
        return result;
    }
}
