/*
 * Holds the game's assembly to a one-way order of folders, where a type's folder is the second
 * part of its namespace. One test demands that each outermost type sits in a listed folder; the
 * other follows the references found by TypeReferences and reports those that point upward. Both
 * collect the offenders first, so one failure names them all.
 */
using System.Reflection;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Architecture;

public class FolderDependencyTests
{
    /// <summary>The game's folders, lowest first; a folder may use its own types and those of lower ones.</summary>
    public static readonly string[] Order =
        { "Vehicles", "Content", "Progression", "Audio", "Ads", "Race", "Replay", "UI", "Shell" };

    private static readonly Assembly Game = typeof(NitroDrift.Shell.GameContext).Assembly;

    /// <summary>
    /// NitroDrift.Content.Tracks gives "Content". A type directly in NitroDrift gives null, which
    /// IndexOf turns into -1.
    /// </summary>
    private static string? FolderOf(Type t)
    {
        var ns = TypeReferences.Outermost(t).Namespace ?? "";
        var parts = ns.Split('.');
        return parts.Length >= 2 && parts[0] == "NitroDrift" ? parts[1] : null;
    }

    /// <summary>
    /// Nested types are left out because they count with their outermost type.
    /// </summary>
    private static IEnumerable<Type> GameTypes() =>
        Game.GetTypes().Where(t => t.DeclaringType == null && !t.Name.StartsWith('<'));

    [Fact]
    public void EveryGameTypeSitsInAFolderOfTheOrder()
    {
        var outside = GameTypes().Where(t => Array.IndexOf(Order, FolderOf(t)) < 0).Select(t => t.FullName).ToList();
        Assert.True(outside.Count == 0,
            "These types are in no folder of the dependency order (" + string.Join(" < ", Order) + "); " +
            "move them into one, or add their folder to FolderDependencyTests.Order and the README:\n  " +
            string.Join("\n  ", outside));
    }

    [Fact]
    public void NoFolderUsesAHigherOne()
    {
        var upward = new List<string>();
        foreach (var type in GameTypes())
        {
            int level = Array.IndexOf(Order, FolderOf(type));
            // Types outside the order are the other test's business.
            if (level < 0) continue;
            foreach (var used in TypeReferences.Of(type))
            {
                // Types of the engine, .NET and other assemblies may be used from any folder.
                // Within the game Race (5) may use Ads (4), but not the reverse, and equal levels
                // pass.
                if (used.Assembly != Game) continue;
                int usedLevel = Array.IndexOf(Order, FolderOf(used));
                if (usedLevel > level)
                    upward.Add($"{type.FullName} uses {used.FullName} ({FolderOf(type)} may not use {FolderOf(used)})");
            }
        }
        upward.Sort(StringComparer.Ordinal);
        Assert.True(upward.Count == 0,
            "Folders depend one way, lower never on higher: " + string.Join(" < ", Order) + ". " +
            "Move the code to the folder it belongs to, or let the lower folder raise an event (or declare an " +
            "interface) that the higher one handles.\n  " + string.Join("\n  ", upward));
    }
}
