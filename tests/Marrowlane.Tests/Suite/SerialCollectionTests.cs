/*
 * Searches the test assembly by reflection for test classes that reach class-wide state without
 * being in a serial collection. For each unmarked class, ClassWideStateTouched walks outward from
 * type to type, reading method bodies through IlReferences, and stops at the first member
 * IsClassWide accepts. IsClassWide in turn reads the static constructor of the member's owner to
 * learn whether it registers a reset. The second test runs the same walk on small sample classes,
 * so that a walk which finds nothing cannot pass unnoticed.
 */
using System.Reflection;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Suite;

/// <summary>
/// A world's teardown resets every class-wide event, counter and singleton, so a test class that
/// runs a world or reads such state must run in a collection that never runs beside another.
/// </summary>
public sealed class SerialCollectionTests
{
    /// <summary>
    /// Must stay above SerialCollections: static fields are initialized in textual order, and that
    /// initializer reads this one.
    /// </summary>
    private static readonly Assembly Tests = typeof(SerialCollectionTests).Assembly;

    [Fact]
    public void Every_test_class_that_touches_class_wide_state_runs_in_a_serial_collection()
    {
        // Serial classes are filtered out before the costly walk. Each remaining class is reported
        // with the first use found, so it may hold further ones.
        var unmarked = TestClasses()
            .Where(type => !RunsSerially(type))
            .Select(type => (type, reason: ClassWideStateTouched(type)))
            .Where(found => found.reason is not null)
            .Select(found => $"{found.type.FullName} uses {found.reason}")
            .ToList();

        Assert.True(unmarked.Count == 0,
            "Mark these with [Collection(SceneCollection.Name)]:\n" + string.Join("\n", unmarked));
    }

    [Fact]
    public void The_check_sees_worlds_and_class_wide_members_through_helpers_and_lambdas()
    {
        // Named, not referenced: a reference would make this class reach them too.
        Assert.Equal("World..ctor", ClassWideStateTouched(Fixture(nameof(WorldThroughHelper))));
        Assert.Equal("ClassWideState.Register", ClassWideStateTouched(Fixture(nameof(StateInLambda))));
        Assert.Equal("DayManager.get_OnDayWon", ClassWideStateTouched(Fixture(nameof(ClassWideEventInGeneric))));
        // The getter is declared on the generic base class, so the finding names MonoSingleton and
        // not GameManager.
        Assert.Equal("MonoSingleton.get_Instance", ClassWideStateTouched(Fixture(nameof(SingletonRead))));
        Assert.Null(ClassWideStateTouched(Fixture(nameof(PlainSums))));
    }

    /// <summary>
    /// Throws on an unknown name, so a sample moved to another namespace fails here and not as a
    /// null type inside the walk.
    /// </summary>
    private static Type Fixture(string name) => Tests.GetType($"{typeof(SerialCollectionTests).Namespace}.{name}", throwOnError: true)!;


    /// <summary>
    /// IsDefined also matches attributes derived from Fact, so theories count, and GetMethods
    /// includes inherited public methods, so tests declared in a base class count for the derived
    /// one. Static classes are abstract to reflection and drop out.
    /// </summary>
    private static IEnumerable<Type> TestClasses() => Tests.GetTypes().Where(type =>
        type is { IsClass: true, IsAbstract: false }
        && type.GetMethods().Any(method => method.IsDefined(typeof(FactAttribute), inherit: true)));

    private static bool RunsSerially(Type type)
    {
        // CustomAttributes lists what is placed on the type itself, so a collection mark on a base
        // class does not make a derived class serial here.
        var collection = type.CustomAttributes.FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute));
        return collection?.ConstructorArguments[0].Value is string name && SerialCollections.Contains(name);
    }

    /// <summary>
    /// Holds the names of collections defined with DisableParallelization set to true. A definition
    /// that leaves it out has no such named argument and is not serial.
    /// </summary>
    private static readonly HashSet<string> SerialCollections = Tests.GetTypes()
        .Select(type => type.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionDefinitionAttribute)))
        .Where(definition => definition is not null && definition.NamedArguments.Any(a =>
            a.MemberName == nameof(CollectionDefinitionAttribute.DisableParallelization) && a.TypedValue.Value is true))
        .Select(definition => (string)definition!.ConstructorArguments[0].Value!)
        .ToHashSet();

    /// <summary>
    /// The first world member, class-wide event or other static member of a class with a
    /// class-wide reset that the class, its lambdas, or any test-side helper it names reaches;
    /// null for none.
    /// </summary>
    private static string? ClassWideStateTouched(Type testClass)
    {
        // Types enter the queue once, on their first entry into seen, so helpers that refer to
        // each other cannot keep the walk going forever.
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>();
        Reach(testClass);
        while (queue.Count > 0)
        {
            var type = queue.Dequeue();
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                foreach (var member in IlReferences.Of(method))
                {
                    // A bare type token, as from typeof or a cast, only widens the search; it is
                    // not itself a use of shared state.
                    if (member is Type named)
                    {
                        Reach(named);
                        continue;
                    }
                    Reach(member.DeclaringType);
                    // A helper may appear only as a type argument, as in a call like
                    // Add<Helper>(), where the method's declaring type would not lead to it.
                    foreach (var argument in member is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : [])
                    {
                        Reach(argument);
                    }
                    if (IsClassWide(member))
                    {
                        // Cuts the arity suffix from a generic name: MonoSingleton`1 is reported
                        // as MonoSingleton.
                        return $"{member.DeclaringType!.Name.Split('`')[0]}.{member.Name}";
                    }
                }
            }
        }
        return null;

        void Reach(Type? type)
        {
            if (type is null)
            {
                return;
            }
            // Arguments are followed before the assembly test below, so a List<Helper> leads to
            // Helper although List itself is not walked.
            foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
            {
                Reach(argument);
            }
            if (type.Assembly == Tests && seen.Add(type))
            {
                queue.Enqueue(type);
                Reach(type.BaseType);
                // Lambda and iterator bodies can live in nested types, so these are walked along
                // with their owner.
                foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
                {
                    Reach(nested);
                }
            }
        }
    }

    private static bool IsClassWide(MemberInfo member)
    {
        var owner = member.DeclaringType;
        // A member of the test assembly is not a finding in itself: its declaring type has already
        // been queued, and what its bodies touch is judged there.
        if (owner is null || owner.Assembly == Tests)
        {
            return false;
        }
        if (owner == typeof(World) || owner == typeof(ClassWideState))
        {
            return true;
        }
        // Arm order matters: listener lists count first, even in readonly fields and without a
        // registered reset. Other static fields count only if writable, and other static methods,
        // property getters included, only if their owner registers a reset.
        return member switch
        {
            // A class-wide event is shared state whether or not its class remembered to reset it.
            FieldInfo { IsStatic: true } field when IsListenerList(field.FieldType) => true,
            MethodInfo { IsStatic: true } method when IsListenerList(method.ReturnType) => true,
            FieldInfo field => field.IsStatic && !field.IsLiteral && !field.IsInitOnly && KeepsClassWideState(owner),
            MethodBase method => method.IsStatic && KeepsClassWideState(owner),
            _ => false,
        };
    }

    private static bool IsListenerList(Type? type)
    {
        // Climbs the base types, so a class derived from ListenerList<> counts as one too.
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ListenerList<>))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Caches one answer per type definition. It is read and written only under the lock in
    /// KeepsClassWideState, as a Dictionary does not support concurrent writes.
    /// </summary>
    private static readonly Dictionary<Type, bool> Keepers = [];

    /// <summary>Whether the type's static constructor registers a reset with <see cref="ClassWideState"/>.</summary>
    private static bool KeepsClassWideState(Type type)
    {
        // Constructed types share their definition's static constructor code, so MonoSingleton<A>
        // and MonoSingleton<B> need a single entry.
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        lock (Keepers)
        {
            if (!Keepers.TryGetValue(definition, out var keeps))
            {
                // TypeInitializer is null for a type without static initialization, which gives
                // false.
                keeps = definition.TypeInitializer is { } initializer
                    && IlReferences.Of(initializer).Any(member => member.DeclaringType == typeof(ClassWideState));
                Keepers[definition] = keeps;
            }
            return keeps;
        }
    }
}
