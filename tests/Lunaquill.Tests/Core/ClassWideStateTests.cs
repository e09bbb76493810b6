using System.CodeDom.Compiler;
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lunaquill.Tests;

/// <summary>
/// Every piece of class-wide state comes back from <see cref="ClassWideState.Reset"/> as a fresh run has it.
/// Class-wide state is what a run can change and the next run would otherwise inherit, found from the game's
/// own types (compiler-made ones aside):
/// <list type="bullet">
/// <item>a static field that is neither const nor readonly (an auto-property with a setter included);</item>
/// <item>a field that is not readonly on an object of the game's own types reached from a readonly static
/// (through readonly fields, arrays and collections);</item>
/// <item>a changeable collection (List, HashSet, Dictionary, ...; arrays count as tables) reached the same way
/// whose holding field is named, by a method other than its type's constructors, beside a changing member
/// (Add, Remove, Clear, the indexer's setter, ...) of that collection's type. A table filled once at start-up
/// is not state.</item>
/// </list>
/// Lazy values and types written by a code generator (the stored files' serialiser) are not followed: they hold
/// generated art and sound, or a tool's descriptions of types, the same in every run. The test changes
/// every piece it finds, resets, and names each piece that did not come back.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class ClassWideStateTests
{
    /// <summary>Statics that rightly outlive a run, and why.</summary>
    private static readonly Dictionary<string, string> Outliving = new()
    {
        ["ArtKit.cache"] = "where the program keeps generated art on disk: set once per process, the pictures are the same in every run",
        ["ArtCache.tempCounter"] = "numbers temporary files; going back would let two writes share a name",
    };

    private static readonly HashSet<string> ChangingMembers =
    [
        "Add", "AddRange", "Insert", "InsertRange", "Remove", "RemoveAt", "RemoveAll", "RemoveRange", "RemoveWhere",
        "Clear", "TryAdd", "set_Item", "Enqueue", "Dequeue", "TryDequeue", "Push", "Pop", "TryPop", "Sort", "Reverse",
        "UnionWith", "IntersectWith", "ExceptWith", "SymmetricExceptWith",
    ];

    /// <summary>A run's bookkeeping beside a table, with a reset that forgets one of its two counters.</summary>
    private static class Tally
    {
        public static readonly List<string> Names = ["first", "second"];
        private static readonly List<string> seen = [];
        private static int visits;

        public static int Visit(string name)
        {
            seen.Add(name);
            return ++visits;
        }

        public static void Reset() => visits = 0;
    }

    [Fact]
    public void Every_piece_of_the_games_class_wide_state_is_reset()
    {
        var game = typeof(ClassWideState).Assembly.GetTypes();
        Assert.Subset(Pieces(game).Select(p => p.Name).ToHashSet(), Outliving.Keys.ToHashSet());
        Assert.Empty(NotReset(game, ClassWideState.Reset, Outliving.Keys));
    }

    [Fact]
    public void The_check_finds_replaced_and_filled_state_and_leaves_tables_alone()
    {
        Assert.Equal(["Tally.seen", "Tally.visits"], Pieces([typeof(Tally)]).Select(p => p.Name).Order());
        Assert.Equal(["Tally.seen"], NotReset([typeof(Tally)], Tally.Reset, []));
    }

    /// <summary>
    /// A test that builds the game resets the class-wide state under the feet of any other that runs beside it,
    /// so all of them share one collection. Building the game is naming the harness, or a helper of this assembly
    /// that does.
    /// </summary>
    [Fact]
    public void Every_test_that_builds_the_game_is_in_the_class_wide_collection()
    {
        var types = typeof(GameHarness).Assembly.GetTypes().Where(t => !IsCompilerMade(t)).ToList();
        var building = new HashSet<Type> { typeof(GameHarness) };
        for (bool grew = true; grew;)
        {
            var found = types
                .Where(t => !building.Contains(t) && IlCode.Methods(t).SelectMany(IlCode.References).Any(m => Names(m, building)))
                .ToList();
            building.UnionWith(found);
            grew = found.Count > 0;
        }

        var loose = building
            .Where(t => t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute))))
            .Where(t => !t.GetCustomAttributesData().Any(a =>
                a.AttributeType == typeof(CollectionAttribute) && Equals(a.ConstructorArguments[0].Value, ClassWideStateCollection.Name)))
            .Select(t => t.Name);
        Assert.Empty(loose);
    }

    /// <summary>
    /// The pieces of state of <paramref name="types"/> that <paramref name="reset"/> does not bring back, those
    /// named in <paramref name="left"/> untouched. Whatever did not come back is put back by hand afterwards, so a
    /// failure here leaves the other tests a fresh run.
    /// </summary>
    private static List<string> NotReset(IReadOnlyCollection<Type> types, Action reset, IEnumerable<string> left)
    {
        reset();
        var pieces = Pieces(types).Where(p => !left.Contains(p.Name)).ToList();
        var fresh = pieces.Select(p => p.Read()).ToList();
        var unchangeable = new List<string>();
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Change();
            if (Same(pieces[i].Read(), fresh[i])) unchangeable.Add(pieces[i].Name);
        }
        reset();
        var notReset = new List<string>();
        for (int i = 0; i < pieces.Count; i++)
        {
            if (Same(pieces[i].Read(), fresh[i])) continue;
            notReset.Add(pieces[i].Name);
            pieces[i].Put(fresh[i]);
        }
        Assert.True(unchangeable.Count == 0, "The test cannot change " + string.Join(", ", unchangeable));
        return notReset;
    }

    private sealed record Piece(string Name, Func<object?> Read, Action Change, Action<object?> Put);

    private static List<Piece> Pieces(IReadOnlyCollection<Type> types)
    {
        var own = types
            .Where(t => !IsCompilerMade(t) && !t.IsDefined(typeof(GeneratedCodeAttribute)) && !t.ContainsGenericParameters)
            .ToHashSet();
        var changedCollections = ChangedCollectionFields(types);
        var pieces = new List<Piece>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);

        void Follow(object? value, FieldInfo holder, string path)
        {
            if (value is null || value is string || value is Delegate || IsLazy(value.GetType())) return;
            var type = value.GetType();
            if (!type.IsValueType && !seen.Add(value)) return;
            if (value is ICollection || IsCollection(type))
            {
                if (!type.IsArray && IsChangeable(value) && changedCollections.Contains(holder))
                    pieces.Add(CollectionPiece(path, value));
                if (value is IEnumerable items)
                    foreach (var item in items) Follow(item, holder, path + "[]");
                return;
            }
            if (IsPair(type))
            {
                foreach (var f in type.GetFields()) Follow(f.GetValue(value), holder, path);
                return;
            }
            if (!own.Contains(type) || type.IsValueType) return;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                string name = path + "." + FieldName(f);
                if (!f.IsInitOnly) pieces.Add(FieldPiece(name, f, value));
                else Follow(f.GetValue(value), f, name);
            }
        }

        foreach (var t in own)
        {
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                string name = t.Name + "." + FieldName(f);
                if (!f.IsInitOnly) pieces.Add(FieldPiece(name, f, null));
                else Follow(f.GetValue(null), f, name);
            }
        }
        return pieces;
    }

    private static Piece FieldPiece(string name, FieldInfo f, object? owner) => new(
        name,
        () => f.GetValue(owner),
        () => f.SetValue(owner, Changed(name, f.FieldType, f.GetValue(owner))),
        value => f.SetValue(owner, value));

    /// <summary>A collection read as its items in order, changed by adding one, put back by clearing and adding.</summary>
    private static Piece CollectionPiece(string name, object collection)
    {
        var type = collection.GetType();
        var add = type.GetMethods().First(m => m.Name == "Add" && !m.IsStatic);
        void Add(object? item) => add.Invoke(collection, add.GetParameters().Length == 2 ? Pair(item!) : [item]);
        return new(
            name,
            () => ((IEnumerable)collection).Cast<object?>().ToArray(),
            () => add.Invoke(collection, [.. add.GetParameters().Select(p => Sample(p.ParameterType))]),
            items =>
            {
                type.GetMethod("Clear")!.Invoke(collection, null);
                foreach (var item in (object?[])items!) Add(item);
            });
    }

    /// <summary>A dictionary's item as the key and value its Add takes.</summary>
    private static object?[] Pair(object item) =>
        [item.GetType().GetProperty("Key")!.GetValue(item), item.GetType().GetProperty("Value")!.GetValue(item)];

    private static object? Changed(string name, Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 1,
        long l => l + 1,
        float f => f + 1,
        double d => d + 1,
        string s => s + " changed",
        Enum e => Enum.ToObject(type, Convert.ToInt64(e, null) + 1),
        null when type.IsClass && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type) => RuntimeHelpers.GetUninitializedObject(type),
        not null when !type.IsValueType => null,
        _ => throw new InvalidOperationException($"The test does not know how to change {name} ({type.Name})."),
    };

    private static object? Sample(Type type) =>
        type == typeof(string) ? "changed by the test" : type.IsValueType ? Activator.CreateInstance(type) : null;

    private static bool Same(object? a, object? b) => (a, b) switch
    {
        (object?[] x, object?[] y) => x.Length == y.Length && x.Zip(y).All(p => Same(p.First, p.Second)),
        (null, null) => true,
        (null, _) or (_, null) => false,
        _ when a.GetType().IsValueType || a is string => a.Equals(b),
        _ => ReferenceEquals(a, b),
    };

    /// <summary>
    /// Collection-holding fields that some method other than a constructor of the holder's type names beside a
    /// changing member of the held collection's type.
    /// </summary>
    private static HashSet<FieldInfo> ChangedCollectionFields(IEnumerable<Type> types)
    {
        var changed = new HashSet<FieldInfo>();
        foreach (var method in types.SelectMany(IlCode.Methods).Distinct())
        {
            var named = IlCode.References(method).ToList();
            var changing = named.OfType<MethodBase>().Where(m => ChangingMembers.Contains(m.Name)).ToList();
            foreach (var f in named.OfType<FieldInfo>())
            {
                if (method is ConstructorInfo && method.DeclaringType == f.DeclaringType) continue;
                if (changing.Any(m => m.DeclaringType is { } owner && Holds(f.FieldType, owner))) changed.Add(f);
            }
        }
        return changed;
    }

    /// <summary>A changing call on <paramref name="owner"/> may change what a field of <paramref name="fieldType"/> holds.</summary>
    private static bool Holds(Type fieldType, Type owner) =>
        owner.IsAssignableFrom(fieldType) || fieldType.IsAssignableFrom(owner);

    private static bool Names(MemberInfo member, HashSet<Type> types)
    {
        for (var t = member as Type ?? member.DeclaringType; t is not null; t = t.DeclaringType)
            if (types.Contains(t)) return true;
        return false;
    }

    private static bool IsCompilerMade(Type t) => t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.Contains('<');

    private static bool IsPair(Type t) => t.IsGenericType &&
        (t.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) || t.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal));

    private static bool IsLazy(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Lazy<>);

    private static bool IsCollection(Type t) =>
        t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>));

    private static bool IsChangeable(object collection) => collection.GetType().GetInterfaces()
        .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
        .Any(i => !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(collection)!);

    /// <summary>An auto-property's backing field goes by the property's name.</summary>
    private static string FieldName(FieldInfo f) =>
        f.Name.StartsWith('<') && f.Name.IndexOf('>') is int end and > 0 ? f.Name[1..end] : f.Name;
}
