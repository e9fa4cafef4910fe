using NitroDrift.Engine;
namespace NitroDrift.Progression;

/// <summary>The receiver of grants that arrive from outside the screens (a rewarded video).</summary>
public class GameInterface
{
    /// <summary>The installed receiver; empty until start-up installs one.</summary>
    public static GameInterface? Current { get => current.Value; private set => current.Value = value; }
    private static readonly WorldLocal<GameInterface?> current = new(() => null);

    public static void SetInterface(GameInterface instance) => Current = instance;

    /// <summary>A reward is due now; the base receiver grants nothing.</summary>
    public virtual void Reward(string rewardItem)
    {
    }
}
