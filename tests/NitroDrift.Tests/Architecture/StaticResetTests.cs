/*
 * Guards against static state that survives from one engine run into the next. The first test
 * finds the game's changeable statics by reflection and wants each one named in a [StaticReset]
 * method of its own type or marked [KeepAcrossResets]. The second changes several real statics,
 * runs GameEngine.Initialize again and checks that they are back at their start values.
 */
using System.Reflection;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;

namespace NitroDrift.Tests.Architecture;

public class StaticResetTests
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Assembly Game = typeof(NitroDrift.Shell.GameContext).Assembly;

    /// <summary>
    /// Type.Name carries the number of type parameters, so a List&lt;int&gt; appears as "List`1". A
    /// readonly field of these types still counts as mutable, because its contents can change.
    /// </summary>
    private static readonly string[] StateCollections =
        { "List`1", "Dictionary`2", "HashSet`1", "Queue`1", "Stack`1", "ConcurrentDictionary`2", "SortedDictionary`2" };

    /// <summary>A static that can hold state between two runs of the engine.</summary>
    private static bool IsMutable(FieldInfo f) =>
        !f.IsLiteral && (!f.IsInitOnly || (f.FieldType.IsGenericType && StateCollections.Contains(f.FieldType.Name)));

    /// <summary>The property or event whose compiler-made field this is, or the field itself.</summary>
    private static MemberInfo Owner(FieldInfo f)
    {
        // The attribute that excuses a static sits on the property or event as written in the
        // source, so the field has to be traced back to it. An auto-property's field carries the
        // name between brackets; a plain event's field has the event's own name.
        var t = f.DeclaringType!;
        if (f.Name.StartsWith('<') && f.Name.EndsWith(">k__BackingField"))
            return (MemberInfo?)t.GetProperty(f.Name[1..f.Name.IndexOf('>')], AnyStatic) ?? f;
        return (MemberInfo?)t.GetEvent(f.Name, AnyStatic) ?? f;
    }

    /// <summary>
    /// Reflection can hand out different objects for one member. A metadata token identifies it,
    /// but only within its module, so both are compared.
    /// </summary>
    private static bool Same(MemberInfo a, MemberInfo b) => a.Module == b.Module && a.MetadataToken == b.MetadataToken;

    /// <summary>Whether one of the type's reset methods writes or clears the field (directly or through its property).</summary>
    private static bool Resets(List<MemberInfo> touched, FieldInfo f)
    {
        if (touched.Any(m => m is FieldInfo tf && Same(tf, f))) return true;
        // A reset that assigns an auto-property names the setter in its IL and not the field, so a
        // call of either accessor counts.
        if (Owner(f) is PropertyInfo p)
            return touched.Any(m => m is MethodInfo mi && p.GetAccessors(true).Any(a => Same(a, mi)));
        return false;
    }

    [Fact]
    public void EveryMutableStaticOfTheGameIsResetOrKeptOnPurpose()
    {
        var missing = new List<string>();
        foreach (var type in Game.GetTypes().Where(t => !t.FullName!.Contains('<')))
        {
            // Only the code of the marked methods themselves is read. A static that is cleared in
            // a helper they call would be reported as missing.
            var touched = type.GetMethods(AnyStatic)
                .Where(m => m.GetCustomAttribute<StaticResetAttribute>() != null)
                .SelectMany(IlReader.Members).ToList();
            foreach (var field in type.GetFields(AnyStatic).Where(IsMutable))
            {
                var owner = Owner(field);
                if (owner.GetCustomAttribute<KeepAcrossResetsAttribute>() != null) continue;
                if (!Resets(touched, field)) missing.Add($"{type.FullName}.{owner.Name}");
            }
        }
        missing.Sort(StringComparer.Ordinal);
        Assert.True(missing.Count == 0,
            "These statics keep their value when the engine restarts. Put each back to its start value in a method " +
            "of its type marked [StaticReset] (private static void ResetStatics() { ... }), which every " +
            "GameEngine.Initialize runs; or, for a cache of content that is the same in every run, mark it " +
            "[KeepAcrossResets(\"why\")]. Better still, make it instance state, or state of a world " +
            "(private static readonly WorldLocal<T> name = new(() => start)).\n  " + string.Join("\n  ", missing));
    }

    [Fact]
    public void EngineInitialisationPutsTheGamesStaticsBackToTheirStart()
    {
        // This first call gives a known start. The lines after it move each value away from that
        // start, so the second call has something to undo.
        GameEngine.Initialize();
        GameMgr.bp = BackPanel.CarUP;
        GameMgr.gt = AdGetType.NosAndLoad;
        DisplayPrefs.AppliesToWindow = true;
        int heard = 0;
        ScreenHooks.WalletChanged += () => heard++;
        GameInterface.SetInterface(new GameInterface());

        GameEngine.Initialize();
        // If the handler added above had survived, heard would now be 1.
        ScreenHooks.RaiseWalletChanged();

        // world state starts again with the world, process-wide state through the reset
        Assert.Equal((BackPanel.Normal, AdGetType.Coins, false), (GameMgr.bp, GameMgr.gt, DisplayPrefs.AppliesToWindow));
        Assert.Null(GameInterface.Current);
        Assert.True(heard == 0, "a screen of the last run still listens for wallet changes");
    }
}
