namespace NitroDrift.Engine;

/// <summary>One command of a play script, as read from its line.</summary>
public sealed record ScriptStep(int Line, string Verb, IReadOnlyList<string> Args, string Text)
{
    public override string ToString() => Text;
}
