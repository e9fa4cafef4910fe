namespace NitroDrift.Engine;

/// <summary>
/// The picture's detail: the player's choice (automatic, or one level fixed) and the level drawn now.
/// A settings screen binds to <see cref="Choice"/> and lists <see cref="Levels"/>; the renderer draws
/// at <see cref="Current"/> and, while the choice is automatic, moves it with <see cref="Adjust"/>
/// from the frames it measures. Setting the choice takes effect from the next frame.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>Highest detail first. Each step saves about a fifth of a race frame's drawing.</summary>
    public static readonly IReadOnlyList<QualityLevel> Levels = new QualityLevel[]
    {
        new("high", 1.0f, EdgeSmoothing.Full, FarDetail: 1.0f, RelativeCost: 1.0),
        new("medium", 0.85f, EdgeSmoothing.Lite, FarDetail: 0.85f, RelativeCost: 0.8),
        new("low", 0.7f, EdgeSmoothing.Lite, FarDetail: 0.7f, RelativeCost: 0.62),
        new("lowest", 0.6f, EdgeSmoothing.Off, FarDetail: 0.6f, RelativeCost: 0.45),
    };

    /// <summary>The choice that lets the game pick from what it measures.</summary>
    public const string AutoChoice = "auto";

    private int current;

    /// <summary>"auto" or the name of a level; anything else is refused.</summary>
    public string Choice { get; private set; } = AutoChoice;

    public bool IsAuto => Choice == AutoChoice;

    /// <summary>Index into <see cref="Levels"/> of the level drawn now.</summary>
    public int CurrentIndex => current;
    public QualityLevel Current => Levels[current];

    /// <summary>Raised when the level drawn changes (by the player's choice or the automatic one).</summary>
    public event Action? Changed;

    /// <summary>Every value <see cref="Choice"/> takes, for a settings list: "auto" first, then the levels.</summary>
    public static IEnumerable<string> Choices => Levels.Select(l => l.Name).Prepend(AutoChoice);

    /// <summary>Sets the choice; false (and nothing changes) for a name that is not a choice.</summary>
    public bool SetChoice(string choice)
    {
        if (choice == AutoChoice)
        {
            Choice = AutoChoice;
            return true;
        }
        int index = IndexOf(choice);
        if (index < 0) return false;
        Choice = choice;
        Move(index);
        return true;
    }

    /// <summary>The automatic choice moves the level; a fixed choice ignores it.</summary>
    public void Adjust(int index)
    {
        if (IsAuto) Move(Math.Clamp(index, 0, Levels.Count - 1));
    }

    public static int IndexOf(string name)
    {
        for (int i = 0; i < Levels.Count; i++) if (Levels[i].Name == name) return i;
        return -1;
    }

    private void Move(int index)
    {
        if (index == current) return;
        current = index;
        Changed?.Invoke();
    }
}
