namespace NitroDrift.UI.Framework;

/// <summary>The back-and-forth timer of the blinking and pulsing components: it turns at 0 and at the top.</summary>
internal static class PingPongTimer
{
    public static void Step(ref float timer, ref bool add, float top, float dt)
    {
        if (timer >= top) add = false;
        else if (timer <= 0f) add = true;
        timer += add ? dt : -dt;
    }
}
