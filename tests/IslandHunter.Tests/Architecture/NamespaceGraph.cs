/*
 * Builds a graph of namespace uses from an assembly's metadata and IL. Read opens the file and
 * Fill walks its type definitions, giving each one a fresh Collector that Collect fills from
 * declarations and ScanIl from the tokens in method bodies. The Collector is also the signature
 * decoder's type provider: it records types as a side effect of the callbacks, so the decoded
 * results are ignored. Fill then turns the collected types into edges between namespaces, with one
 * example for each edge.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace IslandHunter.Tests.Architecture;

/// <summary>
/// Which namespaces of one built assembly use which others: every type a type names in its base, interfaces,
/// fields, signatures, attributes, locals and method bodies, read from the metadata (no code is loaded).
/// Nested and compiler-made types count for the namespace of the type that holds them.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// Operand kind by opcode value, which tells ScanIl how many bytes follow each instruction.
    /// Two-byte opcodes have negative keys, since their values start with 0xFE and are held in a
    /// short.
    /// </summary>
    static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    readonly Dictionary<string, HashSet<string>> edges = new(StringComparer.Ordinal);
    readonly Dictionary<(string From, string To), string> examples = new();

    /// <summary>
    /// Uses across namespaces at the level of single types, as "from|type|to|type"; the edges keep
    /// only the namespaces.
    /// </summary>
    public HashSet<string> AllUses { get; } = new();

    public IReadOnlyCollection<string> Namespaces => edges.Keys;

    /// <summary>
    /// A namespace that is not in the graph gives an empty set, not an error.
    /// </summary>
    public IReadOnlySet<string> Uses(string ns) => edges.TryGetValue(ns, out var s) ? s : new HashSet<string>();

    /// <summary>A type of <paramref name="from"/> that names a type of <paramref name="to"/>, for a failure message.</summary>
    public string Example(string from, string to) => examples.GetValueOrDefault((from, to), "?");

    /// <summary>
    /// Simple names of the assemblies this one refers to, not filtered by the root.
    /// </summary>
    public IReadOnlyList<string> AssemblyReferences { get; private set; } = Array.Empty<string>();

    /// <summary>Reads the assembly at <paramref name="path"/>; only namespaces that start with <paramref name="root"/> count.</summary>
    public static NamespaceGraph Read(string path, string root)
    {
        // The metadata reader works on the PE reader's memory, so both stay open until Fill is
        // done; the graph keeps only strings and outlives them.
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var graph = new NamespaceGraph();
        graph.Fill(pe, pe.GetMetadataReader(), root);
        return graph;
    }

    void Fill(PEReader pe, MetadataReader md, string root)
    {
        AssemblyReferences = md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name)).ToArray();
        foreach (var th in md.TypeDefinitions)
        {
            string from = NamespaceOf(md, th);
            // Also drops types without a namespace, such as the <Module> type.
            if (!InRoot(from, root)) continue;
            // Added before anything is collected, so a namespace that uses no other is still
            // listed.
            edges.TryAdd(from, new HashSet<string>(StringComparer.Ordinal));
            var found = new Collector(md);
            Collect(pe, md, th, found);
            foreach (var target in found.Types)
            {
                string to = NamespaceOf(md, target);
                if (to == from || !InRoot(to, root)) continue;
                // Add is true only for a new edge, so the first use found stays as the example.
                if (edges[from].Add(to)) examples[(from, to)] = $"{TypeName(md, th)} uses {TypeName(md, target)}";
                AllUses.Add($"{from}|{TypeName(md, th)}|{to}|{TypeName(md, target)}");
            }
        }
    }

    /// <summary>
    /// The dot keeps a mere prefix out: with root A.B, the namespace A.B.C counts and A.Bc does
    /// not.
    /// </summary>
    static bool InRoot(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    static void Collect(PEReader pe, MetadataReader md, TypeDefinitionHandle th, Collector found)
    {
        var t = md.GetTypeDefinition(th);
        // Nil for an interface, which Add ignores.
        found.Add(t.BaseType);
        foreach (var ih in t.GetInterfaceImplementations()) found.Add(md.GetInterfaceImplementation(ih).Interface);
        foreach (var gp in t.GetGenericParameters()) found.AddConstraints(gp);
        found.AddAttributes(t.GetCustomAttributes());
        foreach (var fh in t.GetFields())
        {
            var f = md.GetFieldDefinition(fh);
            f.DecodeSignature(found, null);
            found.AddAttributes(f.GetCustomAttributes());
        }
        foreach (var ph in t.GetProperties())
        {
            var p = md.GetPropertyDefinition(ph);
            p.DecodeSignature(found, null);
            found.AddAttributes(p.GetCustomAttributes());
        }
        foreach (var eh in t.GetEvents()) found.Add(md.GetEventDefinition(eh).Type);
        foreach (var mh in t.GetMethods())
        {
            var m = md.GetMethodDefinition(mh);
            m.DecodeSignature(found, null);
            found.AddAttributes(m.GetCustomAttributes());
            foreach (var gp in m.GetGenericParameters()) found.AddConstraints(gp);
            foreach (var ph in m.GetParameters()) found.AddAttributes(md.GetParameter(ph).GetCustomAttributes());
            // Abstract, interface and extern methods have no IL body to read at this address.
            if (m.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(m.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(found, null);
            ScanIl(body.GetILReader(), found);
        }
    }

    /// <summary>
    /// Steps through the instructions one by one. Each operand must be passed at its exact size, or
    /// its bytes would be read as opcodes and everything after them would be wrong.
    /// </summary>
    static void ScanIl(BlobReader il, Collector found)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // The bytes FE 01 become 0xFE01, which is -511 as a short, the same value the table
            // has as its key.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (OperandTypes[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                // A count comes first, then that many four-byte targets: with 3 targets, 12 more
                // bytes are skipped.
                case OperandType.InlineSwitch: int targets = il.ReadInt32(); il.Offset += 4 * targets; break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                    found.AddToken(il.ReadInt32()); break;
                // The remaining kinds take four bytes: long branch targets, 32-bit integers and
                // floats, and string tokens, which name no type.
                default: il.Offset += 4; break;
            }
        }
    }

    /// <summary>
    /// Metadata gives a nested type no namespace of its own, so this climbs to the outermost type
    /// and takes that one's.
    /// </summary>
    static string NamespaceOf(MetadataReader md, TypeDefinitionHandle th)
    {
        var t = md.GetTypeDefinition(th);
        while (t.IsNested) t = md.GetTypeDefinition(t.GetDeclaringType());
        return md.GetString(t.Namespace);
    }

    /// <summary>
    /// Joins nested names from the outside in, as in Outer+Inner.
    /// </summary>
    static string TypeName(MetadataReader md, TypeDefinitionHandle th)
    {
        var t = md.GetTypeDefinition(th);
        string name = md.GetString(t.Name);
        return t.IsNested ? TypeName(md, t.GetDeclaringType()) + "+" + name : name;
    }

    /// <summary>Gathers the assembly's own types that signatures and tokens name.</summary>
    sealed class Collector(MetadataReader md) : ISignatureTypeProvider<object?, object?>
    {
        public HashSet<TypeDefinitionHandle> Types { get; } = new();

        /// <summary>
        /// Records a type of this assembly, or decodes a constructed type such as a generic
        /// instance to reach the types inside it. Other kinds, such as references to types of other
        /// assemblies, are passed over.
        /// </summary>
        public void Add(EntityHandle h)
        {
            if (h.IsNil) return;
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition: Types.Add((TypeDefinitionHandle)h); break;
                case HandleKind.TypeSpecification: md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null); break;
            }
        }

        /// <summary>
        /// Resolves a token from IL or an attribute to types: a field or method defined here counts
        /// as a use of the type that declares it.
        /// </summary>
        public void AddToken(int token)
        {
            var h = MetadataTokens.EntityHandle(token);
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeSpecification: Add(h); break;
                case HandleKind.FieldDefinition: Types.Add(md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MethodDefinition: Types.Add(md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MemberReference:
                    var mr = md.GetMemberReference((MemberReferenceHandle)h);
                    // The parent is a method definition for a vararg call; otherwise it is a type,
                    // often a generic instance.
                    if (mr.Parent.Kind == HandleKind.MethodDefinition) AddToken(MetadataTokens.GetToken(mr.Parent));
                    else Add(mr.Parent);
                    if (mr.GetKind() == MemberReferenceKind.Method) mr.DecodeMethodSignature(this, null);
                    else mr.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    // A call with type arguments, such as Find<Foo>(), counts both the type that
                    // declares Find and Foo.
                    var ms = md.GetMethodSpecification((MethodSpecificationHandle)h);
                    AddToken(MetadataTokens.GetToken(ms.Method));
                    ms.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var sig = md.GetStandaloneSignature((StandaloneSignatureHandle)h);
                    // The operand of a calli instruction is a method signature.
                    if (sig.GetKind() == StandaloneSignatureKind.Method) sig.DecodeMethodSignature(this, null);
                    else sig.DecodeLocalSignature(this, null);
                    break;
            }
        }

        public void AddConstraints(GenericParameterHandle gp)
        {
            foreach (var ch in md.GetGenericParameter(gp).GetConstraints()) Add(md.GetGenericParameterConstraint(ch).Type);
        }

        public void AddAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is known by its constructor, whose declaring type is the attribute's
            // type.
            foreach (var ah in attributes) AddToken(MetadataTokens.GetToken(md.GetCustomAttribute(ah).Constructor));
        }

        /// <summary>
        /// The only callback that records a type directly; GetTypeFromSpecification does it through
        /// Add.
        /// </summary>
        public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { Types.Add(handle); return null; }
        public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        public object? GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) { Add(handle); return null; }
        /// <summary>
        /// The decoder handles element types and type arguments before it calls the methods for
        /// composite types, so for Foo[] the type Foo is already recorded and nothing is left to do
        /// here.
        /// </summary>
        public object? GetSZArrayType(object? elementType) => null;
        public object? GetArrayType(object? elementType, ArrayShape shape) => null;
        public object? GetByReferenceType(object? elementType) => null;
        public object? GetPointerType(object? elementType) => null;
        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;
        public object? GetGenericMethodParameter(object? genericContext, int index) => null;
        public object? GetGenericTypeParameter(object? genericContext, int index) => null;
        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;
        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
        public object? GetPinnedType(object? elementType) => null;
        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
    }
}
