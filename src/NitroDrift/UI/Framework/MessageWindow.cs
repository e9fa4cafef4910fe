using System.Collections;
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// The toast: pops a one-line message in, holds it and shrinks it away. A new message replaces
/// the text at once and restarts from the current scale; there is no queue. Pop-in and shrink
/// run on real time so they move while the game is paused; the hold is scaled time.
/// </summary>
public sealed class MessageWindow : Behaviour
{
    public static MessageWindow? Instance { get => instance.Value; private set => instance.Value = value; }
    private static readonly WorldLocal<MessageWindow?> instance = new(() => null);

    public Text? txt;
    private float timeA = 0.3f;
    private float wait = 0.6f;
    private float timerV = 0.3f;

    private Routine? show;

    /// <summary>Becomes the scene's window, hidden at scale 0 until the first message.</summary>
    public void Init()
    {
        Instance = this;
        txt ??= GetComponentInChildren<Text>(includeInactive: true);
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
    }

    public void ShowMessage(string mes)
    {
        if (txt != null) txt.Value = mes;
        StopRoutine(show);
        SceneObject.SetActive(true);
        show = StartRoutine(Show());
    }

    /// <summary>Shows the message in the current scene's window, and logs it (a bug report then tells what the player was told).</summary>
    public static void Toast(string mes)
    {
        if (Instance == null || Instance.IsDestroyed || !Instance.SceneObject.InCurrentWorld)
        {
            Log.Info("Message (no window in this scene): " + mes);
            return;
        }
        Log.Info("Message: " + mes);
        Instance.ShowMessage(mes);
    }

    private IEnumerator Show()
    {
        float t2 = 0f;
        while (t2 < timeA)
        {
            t2 += Time.UnscaledDeltaTime;
            ScaleToward(Vector3.One, t2 / timeA);
            yield return null;
        }
        yield return new WaitForSeconds(wait);
        float t = 0f;
        while (t < timerV)
        {
            t += Time.UnscaledDeltaTime;
            ScaleToward(Vector3.Zero, t / timerV);
            yield return null;
        }
        SceneObject.SetActive(false);
    }

    // from the current scale each step, so both phases ease out
    private void ScaleToward(Vector3 target, float k) =>
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, target, Math.Clamp(k, 0f, 1f));

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
