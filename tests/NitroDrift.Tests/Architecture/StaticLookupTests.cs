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
    /// Files whose lookups are still being replaced by handing down; this list only shrinks, and is
    /// empty once the race and its parts are wired by the race scene's builder.
    /// </summary>
    private static readonly string[] StillToConvert =
    {
    };

    private static bool IsSceneSearch(MethodBase m) =>
        m.DeclaringType == typeof(SceneObject) && m.Name is "FindObjectOfType" or "FindObjectsOfType";

    /// <summary>A static Instance of a game type read from outside it (a type may read its own).</summary>
    private static bool IsInstanceLookup(MemberInfo member, Type reader)
    {
        var owner = member.DeclaringType;
        if (owner == null || owner.Assembly != Game || Same(owner, reader)) return false;
        return member switch
        {
            MethodInfo { IsStatic: true } m => m.Name is "get_Instance" or "get_instance",
            FieldInfo { IsStatic: true } f => f.Name is "Instance" or "instance",
            _ => false,
        };
    }

    private static bool Same(Type a, Type b) =>
        (a.IsGenericType ? a.GetGenericTypeDefinition() : a) == (b.IsGenericType ? b.GetGenericTypeDefinition() : b);

    private static IEnumerable<MethodBase> Methods(Type t) =>
        t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared))
            .Concat(t.GetNestedTypes(Declared).SelectMany(Methods));

    private static List<string> Lookups()
    {
        var found = new List<string>();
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
        return found.Distinct().ToList();
    }

    [Fact]
    public void NoClassFindsAServiceOrAScreenByAStaticLookup()
    {
        var bad = Lookups()
            .Where(l => !Allowed.Any(a => l.StartsWith(a.Type + " ", StringComparison.Ordinal)))
            .Where(l => !StillToConvert.Any(t => l.StartsWith(t + " ", StringComparison.Ordinal)))
            .OrderBy(l => l, StringComparer.Ordinal).ToList();
        Assert.True(bad.Count == 0,
            "A class gets what it uses through its constructor or a Bind called by the scene's builder " +
            "(Shell/MenuSceneWiring, Shell/RaceSceneWiring), which holds the game's services; not through a static " +
            "Instance or FindObjectOfType.\n  " + string.Join("\n  ", bad));
    }

    [Fact]
    public void TheListOfFilesStillToConvertHoldsOnlyFilesThatStillLookUp()
    {
        var lookups = Lookups();
        var done = StillToConvert.Where(t => !lookups.Any(l => l.StartsWith(t + " ", StringComparison.Ordinal))).ToList();
        Assert.True(done.Count == 0, "These no longer look anything up: take them off StaticLookupTests.StillToConvert:\n  " +
            string.Join("\n  ", done));
    }
}
