/*
 * Works out which source folder uses which by reading the game's metadata, IL and debug symbols,
 * and its source text for what compiling erases. Of opens the assembly and its symbols, and the
 * constructor does all the reading while they are open. It first gives each type a home folder,
 * then walks signatures and method bodies, and last searches the sources for constants and "using
 * static". Targets and TypeCollector turn a token or signature into the game's own types, and Add
 * decides which of them count as references.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Lunaquill.Tests;

/// <summary>
/// Every reference from one of the game's types to another, read from the compiled game and filed by the source
/// folder (under src/Lunaquill) of each end. The folder comes from the debug symbols: a method belongs to the file
/// its lines are in, so the parts of a partial class that lie in different folders each count where they lie; a
/// type belongs to the folder of its file (for a partial type over several folders, the file named after it), a
/// nested type (closures and records' own members too) to the folder of the part that declares it.
/// References are read from signatures, base types, fields, locals and method bodies alike. Constants (and enum
/// members) are copied into the code that uses them, so no trace of them is left in the compiled game: their uses,
/// and "using static" lines, are read from the source files the debug symbols name.
/// </summary>
internal sealed class FolderReferences
{
    /// <summary>One reference: from a member filed in one folder to a type or member filed in another.</summary>
    public sealed record Reference(string FromFolder, string From, string ToFolder, string To)
    {
        public override string ToString() => $"{FromFolder}/ {From} -> {ToFolder}/ {To}";
    }

    /// <summary>
    /// Maps each IL opcode to the kind of operand after it. Tokens needs this to know how many
    /// bytes to step over.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    private readonly MetadataReader md;
    private readonly MetadataReader pdb;
    /// <summary>
    /// Null marks a type with no source under src/Lunaquill. Filled for all types before any
    /// reference is read.
    /// </summary>
    private readonly Dictionary<TypeDefinitionHandle, string?> typeFolders = [];
    private readonly List<Reference> references = [];

    public IReadOnlyList<Reference> References => references;

    /// <summary>The folder of each of the game's own types that has source, by full name.</summary>
    public IReadOnlyDictionary<string, string> TypeFolders { get; }

    /// <summary>Reads the game's compiled assembly and the source files under <paramref name="sourceRoot"/> (src/Lunaquill).</summary>
    public static FolderReferences Of(Assembly assembly, string sourceRoot)
    {
        // Method bodies are read through this reader, so it must stay open until the constructor
        // returns.
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        if (!pe.TryOpenAssociatedPortablePdb(assembly.Location, File.OpenRead, out var pdbProvider, out _) || pdbProvider is null)
            throw new InvalidOperationException($"{assembly.Location} has no portable debug symbols beside it");
        using (pdbProvider) return new FolderReferences(pe.GetMetadataReader(), pdbProvider.GetMetadataReader(), pe, sourceRoot);
    }

    private FolderReferences(MetadataReader md, MetadataReader pdb, PEReader pe, string sourceRoot)
    {
        this.md = md;
        this.pdb = pdb;
        // Must finish before ReadType runs, since a reference may point to a type that comes later
        // in the table.
        foreach (var type in md.TypeDefinitions) typeFolders[type] = HomeFolder(type);
        foreach (var handle in md.TypeDefinitions) ReadType(handle, pe);
        ReadConstantUses(sourceRoot);
        // Only outermost types with source are listed. The keys leave out the namespace, so their
        // names must be unique across namespaces.
        TypeFolders = typeFolders
            .Where(t => t.Value is not null && md.GetTypeDefinition(t.Key).GetDeclaringType().IsNil)
            .ToDictionary(t => Name(t.Key), t => t.Value!);
    }

    private const string SourceFolder = "src/Lunaquill/";

    /// <summary>A source file's path under src/Lunaquill, or null for a file elsewhere.</summary>
    private static string? RelativePath(string document)
    {
        var path = document.Replace('\\', '/');
        int at = path.LastIndexOf(SourceFolder, StringComparison.Ordinal);
        return at < 0 ? null : path[(at + SourceFolder.Length)..];
    }

    /// <summary>The folder under src/Lunaquill a source file lies in; "" for a file at the top; null for generated files.</summary>
    private static string? FolderOf(string document)
    {
        var relative = RelativePath(document);
        if (relative is null) return null;
        int slash = relative.IndexOf('/');
        if (slash < 0) return "";
        // Only the first folder counts: "files/png/A.cs" gives "files".
        var folder = relative[..slash];
        return folder is "obj" or "bin" ? null : folder;
    }

    private string? DocumentFolder(DocumentHandle handle) => FolderOf(pdb.GetString(pdb.GetDocument(handle).Name));

    /// <summary>
    /// The source files a method's lines lie in. The symbols name one document when the whole
    /// method is in it; otherwise each sequence point has to be asked. A method without lines, such
    /// as an abstract one, gives none.
    /// </summary>
    private IEnumerable<DocumentHandle> MethodDocuments(MethodDefinitionHandle method)
    {
        var info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
        if (!info.Document.IsNil) return [info.Document];
        if (info.SequencePointsBlob.IsNil) return [];
        return info.GetSequencePoints().Select(p => p.Document).Distinct();
    }

    /// <summary>
    /// The first of the method's files that lies in a game folder, or null when it has no such
    /// file. Callers then fall back on the home folder of its type.
    /// </summary>
    private string? MethodFolder(MethodDefinitionHandle method) =>
        MethodDocuments(method).Select(DocumentFolder).FirstOrDefault(f => f is not null);

    /// <summary>Every source file that declares a type: its methods' files, nested types' too, and the files the
    /// compiler names for types with no method bodies (enums, interfaces, delegates).</summary>
    private IEnumerable<DocumentHandle> TypeDocuments(TypeDefinitionHandle handle)
    {
        // The same file can come up many times, once per method and nested type, so callers remove
        // duplicates.
        var type = md.GetTypeDefinition(handle);
        foreach (var method in type.GetMethods())
            foreach (var doc in MethodDocuments(method)) yield return doc;
        foreach (var nested in type.GetNestedTypes())
            foreach (var doc in TypeDocuments(nested)) yield return doc;
        foreach (var cdi in pdb.GetCustomDebugInformation(handle))
        {
            var info = pdb.GetCustomDebugInformation(cdi);
            if (pdb.GetGuid(info.Kind) != TypeDefinitionDocumentsKind) continue;
            // The blob is a run of compressed integers, each the row number of a document.
            var blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0) yield return MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
        }
    }

    /// <summary>
    /// Compared with the kind of each debug record, because records of other kinds hold blobs that
    /// cannot be read as document rows.
    /// </summary>
    private static readonly Guid TypeDefinitionDocumentsKind = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// The one folder a type is filed under, or null if it has no source in the game.
    /// </summary>
    private string? HomeFolder(TypeDefinitionHandle handle)
    {
        var outer = md.GetTypeDefinition(handle).GetDeclaringType();
        if (!outer.IsNil)
        {
            // A nested type (a closure's or a record's too) lies where it is declared, within its partial part.
            var where = TypeDocuments(handle).Select(DocumentFolder).OfType<string>().Distinct().ToList();
            // With no folder of its own, or with several, a nested type takes its outer type's
            // home, and so on outwards.
            return where.Count == 1 ? where[0] : HomeFolder(outer);
        }
        var docs = TypeDocuments(handle).Distinct()
            .Select(d => (Path: pdb.GetString(pdb.GetDocument(d).Name).Replace('\\', '/'), Folder: DocumentFolder(d)))
            .Where(d => d.Folder is not null)
            .ToList();
        var folders = docs.Select(d => d.Folder!).Distinct().ToList();
        // One folder settles it, and none gives null. Only a partial type spread over several
        // folders goes on to the search by file name.
        if (folders.Count <= 1) return folders.SingleOrDefault();
        var name = md.GetString(md.GetTypeDefinition(handle).Name);
        // Metadata adds the number of type parameters to a generic name, which file names lack:
        // "Pool`1" becomes "Pool".
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        // For example, a type Studio in studio/Studio.cs and files/Studio.Open.cs belongs to
        // studio. Without exactly one folder holding a file of that name, the type has no clear
        // home and the reading stops with an error.
        var own = docs.Where(d => Path.GetFileName(d.Path) == name + ".cs").Select(d => d.Folder).Distinct().ToList();
        return own.Count == 1 ? own[0]
            : throw new InvalidOperationException($"{name} is declared in {string.Join(", ", folders)} and none of its files is named {name}.cs");
    }

    /// <summary>
    /// Two types with the same outermost type count as one in Add, so a closure and the class
    /// around it are not seen as using each other.
    /// </summary>
    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var outer = md.GetTypeDefinition(handle).GetDeclaringType();
            if (outer.IsNil) return handle;
            handle = outer;
        }
    }

    /// <summary>
    /// Joins nested names with dots, outermost first, as in "Outer.Inner". The namespace is left
    /// out.
    /// </summary>
    private string Name(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var name = md.GetString(type.Name);
        var outer = type.GetDeclaringType();
        return outer.IsNil ? name : Name(outer) + "." + name;
    }

    /// <summary>
    /// Files everything one type refers to. Base type, interfaces and fields count from the type's
    /// home folder, while each method counts from the folder its own lines are in.
    /// </summary>
    private void ReadType(TypeDefinitionHandle handle, PEReader pe)
    {
        var type = md.GetTypeDefinition(handle);
        var home = typeFolders[handle];
        var self = Name(handle);
        if (home is not null)
        {
            AddFromEntity(home, self, handle, type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                AddFromEntity(home, self, handle, md.GetInterfaceImplementation(i).Interface);
            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                AddAll(home, self + "." + md.GetString(field.Name), handle, field.DecodeSignature(Provider, null));
            }
        }
        foreach (var m in type.GetMethods())
        {
            var method = md.GetMethodDefinition(m);
            // A partial class may keep this method in another folder than its main file, so the
            // method's own folder comes first.
            var folder = MethodFolder(m) ?? home;
            if (folder is null) continue;
            var from = self + "." + md.GetString(method.Name);
            var sig = method.DecodeSignature(Provider, null);
            AddAll(folder, from, handle, sig.ReturnType);
            foreach (var p in sig.ParameterTypes) AddAll(folder, from, handle, p);
            // Address 0 means there is no body, as for abstract and interface methods.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // Locals are read from their own signature, as a local's type need not appear in any
            // instruction.
            if (!body.LocalSignature.IsNil)
                foreach (var local in md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(Provider, null))
                    AddAll(folder, from, handle, local);
            foreach (var token in Tokens(body.GetILReader())) AddFromEntity(folder, from, handle, token);
        }
    }

    /// <summary>
    /// Walks the IL one instruction at a time and returns the metadata tokens in it. Each operand
    /// must be stepped over by its exact size, or the following bytes would be taken for opcodes.
    /// </summary>
    private static IEnumerable<EntityHandle> Tokens(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE starts a two-byte opcode. The pair is packed into a short as in OpCode.Value,
            // so ceq (FE 01) becomes 0xFE01, which is -511. The cast is unchecked because that
            // does not fit as a positive short.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (Operands[code])
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                case OperandType.InlineSig:
                    yield return MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then one 4-byte offset per target: 3 targets take
                    // 4 + 12 bytes.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                // The other operands are 4 bytes long: long branches, ints, floats and string
                // tokens. A string token names no type or member, so it is not returned.
                default: il.Offset += 4; break;
            }
        }
    }

    /// <summary>The game's own types and members an entity in metadata names, each with its folder.</summary>
    private IEnumerable<(TypeDefinitionHandle Type, string? Folder, string Name)> Targets(EntityHandle entity)
    {
        // An interface, for one, has no base type, which arrives here as a nil handle. Kinds
        // without a case, such as references to types of other assemblies, give nothing either.
        if (entity.IsNil) yield break;
        switch (entity.Kind)
        {
            case HandleKind.TypeDefinition:
                var t = (TypeDefinitionHandle)entity;
                yield return (t, typeFolders[t], Name(t));
                break;
            // A constructed type, such as an array or a generic with its arguments filled in, can
            // name several types at once.
            case HandleKind.TypeSpecification:
                foreach (var s in md.GetTypeSpecification((TypeSpecificationHandle)entity).DecodeSignature(Provider, null))
                    yield return (s, typeFolders[s], Name(s));
                break;
            case HandleKind.MethodDefinition:
                var m = (MethodDefinitionHandle)entity;
                var owner = md.GetMethodDefinition(m).GetDeclaringType();
                // Filed where the called method's lines lie, so calling into another part of a
                // partial class counts against that part's folder. A field has no lines and takes
                // its type's home instead.
                yield return (owner, MethodFolder(m) ?? typeFolders[owner], Name(owner) + "." + md.GetString(md.GetMethodDefinition(m).Name));
                break;
            case HandleKind.FieldDefinition:
                var f = md.GetFieldDefinition((FieldDefinitionHandle)entity);
                yield return (f.GetDeclaringType(), typeFolders[f.GetDeclaringType()], Name(f.GetDeclaringType()) + "." + md.GetString(f.Name));
                break;
            case HandleKind.MemberReference:
                // A member of a constructed generic type or of another assembly. Its parent and
                // its signature may each name types of the game, so both are searched.
                var r = md.GetMemberReference((MemberReferenceHandle)entity);
                foreach (var p in Targets(r.Parent)) yield return p;
                var inSignature = r.GetKind() == MemberReferenceKind.Method
                    ? Flatten(r.DecodeMethodSignature(Provider, null))
                    : r.DecodeFieldSignature(Provider, null);
                foreach (var s in inSignature) yield return (s, typeFolders[s], Name(s));
                break;
            case HandleKind.MethodSpecification:
                // A call like GetScript<Creator>() names Creator only through its type argument,
                // so the arguments are read as well as the method.
                var generic = md.GetMethodSpecification((MethodSpecificationHandle)entity);
                foreach (var p in Targets(generic.Method)) yield return p;
                foreach (var s in generic.DecodeSignature(Provider, null).SelectMany(a => a))
                    yield return (s, typeFolders[s], Name(s));
                break;
            case HandleKind.StandaloneSignature:
                var sa = md.GetStandaloneSignature((StandaloneSignatureHandle)entity);
                // The signature of a call through a function pointer; signatures of other kinds
                // are passed over here.
                if (sa.GetKind() == StandaloneSignatureKind.Method)
                    foreach (var s in Flatten(sa.DecodeMethodSignature(Provider, null))) yield return (s, typeFolders[s], Name(s));
                break;
        }
    }

    /// <summary>
    /// Joins the types named by the return type and by each parameter into one list. Repeats stay
    /// in.
    /// </summary>
    private static ImmutableArray<TypeDefinitionHandle> Flatten(MethodSignature<ImmutableArray<TypeDefinitionHandle>> sig) =>
        sig.ParameterTypes.Aggregate(sig.ReturnType, (all, p) => all.AddRange(p));

    private void AddFromEntity(string fromFolder, string from, TypeDefinitionHandle fromType, EntityHandle entity)
    {
        foreach (var (type, folder, name) in Targets(entity)) Add(fromFolder, from, fromType, type, folder, name);
    }

    private void AddAll(string fromFolder, string from, TypeDefinitionHandle fromType, ImmutableArray<TypeDefinitionHandle> types)
    {
        foreach (var t in types) Add(fromFolder, from, fromType, t, typeFolders[t], Name(t));
    }

    /// <summary>
    /// The one place where references are recorded. Targets without a game folder and targets in
    /// the same folder are dropped. A nil fromType, from a source file with no known type, skips
    /// the check for belonging to the same outermost type. Repeats are kept, and
    /// FolderDirectionTests removes them.
    /// </summary>
    private void Add(string fromFolder, string from, TypeDefinitionHandle fromType, TypeDefinitionHandle toType, string? toFolder, string to)
    {
        // A type's own members reach each other wherever its partial files lie.
        if (toFolder is null || toFolder == fromFolder || (!fromType.IsNil && Outermost(toType) == Outermost(fromType))) return;
        references.Add(new Reference(fromFolder, from, toFolder, to));
    }

    /// <summary>
    /// Finds "Type.Member" in source text: "PrefKeys.CharNo" gives PrefKeys and CharNo. Most
    /// matches are ordinary member access and drop out when looked up.
    /// </summary>
    private static readonly Regex MemberUse = new(@"\b(\w+)\s*\.\s*(\w+)\b");
    /// <summary>
    /// Captures the last part of the name, so "using static Lunaquill.Creator;" gives Creator.
    /// </summary>
    private static readonly Regex UsingStatic = new(@"^\s*using\s+static\s+[\w.]*?(\w+)\s*;", RegexOptions.Multiline);
    /// <summary>
    /// Singleline lets a block comment run over several lines, while a line comment still ends at
    /// its newline. Comments are cut so that a name mentioned in prose does not count as a use.
    /// </summary>
    private static readonly Regex Comment = new(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline);

    private void ReadConstantUses(string sourceRoot)
    {
        // Source text gives only a simple name, so types are looked up by it, and those that share
        // a name are all tried.
        var named = new Dictionary<string, List<TypeDefinitionHandle>>();
        foreach (var handle in md.TypeDefinitions)
        {
            if (typeFolders[handle] is null) continue;
            var key = md.GetString(md.GetTypeDefinition(handle).Name);
            if (!named.TryGetValue(key, out var list)) named[key] = list = [];
            list.Add(handle);
        }
        // Which outermost types each file declares. A file's uses of its own types are skipped,
        // and the first of them stands as the source of the file's references.
        var declaredIn = new Dictionary<DocumentHandle, HashSet<TypeDefinitionHandle>>();
        foreach (var handle in md.TypeDefinitions)
            foreach (var doc in TypeDocuments(handle))
            {
                if (!declaredIn.TryGetValue(doc, out var types)) declaredIn[doc] = types = [];
                types.Add(Outermost(handle));
            }

        foreach (var doc in pdb.Documents)
        {
            var relative = RelativePath(pdb.GetString(pdb.GetDocument(doc).Name));
            var folder = DocumentFolder(doc);
            if (relative is null || folder is null) continue;
            // Read from sourceRoot and not from the path in the symbols, so only the part below
            // src/Lunaquill has to agree.
            var text = Comment.Replace(File.ReadAllText(Path.Combine(sourceRoot, relative)), "");
            var own = declaredIn.GetValueOrDefault(doc) ?? [];
            foreach (Match m in UsingStatic.Matches(text))
                foreach (var type in named.GetValueOrDefault(m.Groups[1].Value) ?? [])
                    if (!own.Contains(Outermost(type))) Add(folder, relative, own.FirstOrDefault(), type, typeFolders[type], Name(type));
            foreach (Match m in MemberUse.Matches(text))
                foreach (var type in named.GetValueOrDefault(m.Groups[1].Value) ?? [])
                {
                    if (own.Contains(Outermost(type))) continue;
                    // Literal marks const fields and enum members. A static readonly field is left
                    // out, since its use leaves a token in the IL that Tokens already finds.
                    var constant = md.GetTypeDefinition(type).GetFields()
                        .Select(md.GetFieldDefinition)
                        .Any(f => (f.Attributes & FieldAttributes.Literal) != 0 && md.GetString(f.Name) == m.Groups[2].Value);
                    if (constant) Add(folder, relative, own.FirstOrDefault(), type, typeFolders[type], Name(type) + "." + m.Groups[2].Value);
                }
        }
    }

    /// <summary>
    /// Holds no state, so one instance serves all decoding.
    /// </summary>
    private static readonly TypeCollector Provider = new();

    /// <summary>Reads a signature as the set of the game's own types it names; everything else names nothing.</summary>
    private sealed class TypeCollector : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> e, ArrayShape s) => e;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> e) => e;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> s) => Flatten(s);
        /// <summary>
        /// Takes the generic type and its arguments together: Dictionary&lt;string,
        /// List&lt;Creator&gt;&gt; comes out as Creator alone, as the rest are not the game's
        /// types.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> g, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> a) =>
            a.Aggregate(g, (all, t) => all.AddRange(t));
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? c, int i) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? c, int i) => None;
        /// <summary>
        /// Keeps the type itself and drops the modifier, which is a marker such as the one for
        /// volatile.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> m, ImmutableArray<TypeDefinitionHandle> u, bool r) => u;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> e) => e;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> e) => e;
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode c) => None;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> e) => e;
        /// <summary>
        /// A definition lies in the assembly being read, so it is one of the game's types. This is
        /// where handles enter the result; the other methods only pass on, join or drop them.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle h, byte k) => [h];
        /// <summary>
        /// A reference points into another assembly, such as the runtime's, and so counts for
        /// nothing.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader r, TypeReferenceHandle h, byte k) => None;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader r, object? c, TypeSpecificationHandle h, byte k) =>
            r.GetTypeSpecification(h).DecodeSignature(this, c);
    }
}
