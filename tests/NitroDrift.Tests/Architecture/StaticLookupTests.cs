/*
 * Searches the game's assembly for hidden dependencies in two ways. Lookups reads the IL of the
 * methods for scene searches and for reads of another type's static Instance, while the second
 * test inspects static fields that can be pointed at a game object. Matches named in Allowed or
 * EntryPoints are dropped, and the rest make the test fail with a sorted list. The reasons in
 * those two tables are for the reader and are not checked.
 */
using System.Reflection;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Architecture;

/// <summary>
/// What a class needs comes in through its constructor or its Bind, from the scene builders that
/// hold the game's services: no class of the game finds a service or a screen through a static
/// <c>Instance</c> or a search of the scene by type.
/// </summary>
public class StaticLookupTests
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a lookup is reported for the type whose code
    /// contains it and not for its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Game = typeof(NitroDrift.Shell.GameContext).Assembly;

    /// <summary>Types that may look up on purpose, each with its reason.</summary>
    private static readonly (string Type, string Why)[] Allowed =
    {
        ("NitroDrift.Shell.GameContext", "the composition root: it tells the live context from the copy a reloaded first scene makes"),
        ("NitroDrift.Shell.SingleLiveCopy`1", "the same for the objects that outlive scene loads: a copy made by a reload removes itself"),
        ("NitroDrift.Content.Tracks.Checking.TrackDriveCheck", "the track check (a tool): it drives the track of the scene it has just loaded by name"),
        ("NitroDrift.Content.Tracks.Preview.TrackShowcase", "the track pictures (a tool): it stages the track of the scene just loaded by name"),
    };

    /// <summary>
    /// The "or" belongs to the name pattern, so the condition on SceneObject applies to both names.
    /// Matching by name takes in overloads and generic calls alike.
    /// </summary>
    private static bool IsSceneSearch(MethodBase m) =>
        m.DeclaringType == typeof(SceneObject) && m.Name is "FindObjectOfType" or "FindObjectsOfType";

    /// <summary>A static Instance of a game type read from outside it (a type may read its own).</summary>
    private static bool IsInstanceLookup(MemberInfo member, Type reader)
    {
        var owner = member.DeclaringType;
        // Singletons of other assemblies are not judged here, and a type may read its own
        // Instance.
        if (owner == null || owner.Assembly != Game || Same(owner, reader)) return false;
        // Reading a property shows up in the IL as a call of its getter, hence the "get_" names
        // beside the plain field names. Setters do not match.
        return member switch
        {
            MethodInfo { IsStatic: true } m => m.Name is "get_Instance" or "get_instance",
            FieldInfo { IsStatic: true } f => f.Name is "Instance" or "instance",
            _ => false,
        };
    }

    /// <summary>
    /// A constructed generic type is not equal to its definition. Reducing both sides to the
    /// definition lets the code of SingleLiveCopy&lt;T&gt; count as the owner of its own Instance,
    /// whatever T is.
    /// </summary>
    private static bool Same(Type a, Type b) =>
        (a.IsGenericType ? a.GetGenericTypeDefinition() : a) == (b.IsGenericType ? b.GetGenericTypeDefinition() : b);

    /// <summary>
    /// Property accessors and static constructors are included. The recursion into nested types
    /// matters because the bodies of many lambdas, iterators and async methods live there.
    /// </summary>
    private static IEnumerable<MethodBase> Methods(Type t) =>
        t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared))
            .Concat(t.GetNestedTypes(Declared).SelectMany(Methods));

    private static List<string> Lookups()
    {
        var found = new List<string>();
        // Only outermost types are listed, since Methods brings in the nested ones. A find is
        // therefore reported under the outer type's name, and that is the name an entry in Allowed
        // needs.
        foreach (var type in Game.GetTypes().Where(t => t.DeclaringType == null && !t.Name.StartsWith('<')))
        {
            foreach (var method in Methods(type))
                foreach (var member in IlReader.Members(method))
                {
                    if (member is MethodBase called && IsSceneSearch(called))
                        found.Add($"{type.FullName} searches the scene for a type ({method.Name})");
                    else if (IsInstanceLookup(member, type))
                        found.Add($"{type.FullName} reads {member.DeclaringType!.Name}.Instance ({method.Name})");
                }
        }
        // A method that makes the same lookup twice produces the same text twice.
        return found.Distinct().ToList();
    }

    [Fact]
    public void NoClassFindsAServiceOrAScreenByAStaticLookup()
    {
        // The added space ends the type name. Without it, the entry for GameContext would also
        // excuse any type whose name merely begins that way.
        var bad = Lookups()
            .Where(l => !Allowed.Any(a => l.StartsWith(a.Type + " ", StringComparison.Ordinal)))
            .OrderBy(l => l, StringComparer.Ordinal).ToList();
        Assert.True(bad.Count == 0,
            "A class gets what it uses through its constructor or a Bind called by the scene's builder " +
            "(Shell/MenuSceneWiring, Shell/RaceSceneWiring), which holds the game's services; not through a static " +
            "Instance or FindObjectOfType.\n  " + string.Join("\n  ", bad));
    }

    /// <summary>The statics that hold a live object of the game: the few ways in from the platform and the host.</summary>
    private static readonly (string Static, string Why)[] EntryPoints =
    {
        ("NitroDrift.Shell.GameContext.Current", "the composition root, where the scene builders take the services from"),
        ("NitroDrift.Shell.SingleLiveCopy`1.Instance", "the one copy of an object that outlives scene loads"),
        ("NitroDrift.Ads.AdRequests.Current", "the ad component the host's answers come back to"),
        ("NitroDrift.Ads.ClientIdeMessage.Instance", "the receiver the host's channel messages are sent to"),
        ("NitroDrift.Progression.GameInterface.Current", "the receiver of the host's reward calls"),
        ("NitroDrift.UI.Framework.MessageWindow.Instance", "the toast of the active scene, which logic reaches through ScreenHooks"),
        ("NitroDrift.Ads.AdHttp.shared", "one HTTP client for the whole process, as .NET advises"),
        ("NitroDrift.Ads.AdsSettings.Current", "the ad configuration, read from the data folder before the game starts"),
    };

    /// <summary>A static that can be pointed at an object of the game while it runs (constant content is read-only).</summary>
    private static bool HoldsAGameObject(FieldInfo f) =>
        !f.IsLiteral && !f.IsInitOnly && f.FieldType.IsClass && !typeof(Delegate).IsAssignableFrom(f.FieldType)
        && (f.FieldType.Assembly == Game || typeof(Component).IsAssignableFrom(f.FieldType));

    [Fact]
    public void OnlyThePlatformsEntryPointsAreStaticObjectsOfTheGame()
    {
        var found = new List<string>();
        // Nested types are visited too, each under its own full name.
        foreach (var type in Game.GetTypes().Where(t => !t.FullName!.Contains('<')))
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!HoldsAGameObject(f)) continue;
                // The field behind an auto-property is named like <Current>k__BackingField.
                // Cutting out the part between the brackets gives "Current", so EntryPoints can
                // list the property by its plain name.
                string name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
                string full = $"{type.FullName}.{name}";
                if (!EntryPoints.Any(e => e.Static == full)) found.Add(full);
            }
        found.Sort(StringComparer.Ordinal);
        Assert.True(found.Count == 0,
            "These statics hold an object of the game, so whatever reads them finds it instead of being handed it. " +
            "Make it a service (Shell/GameServices) or a field the scene builder fills in; an entry point of the " +
            "platform goes into StaticLookupTests.EntryPoints with its reason.\n  " + string.Join("\n  ", found));
    }
}
