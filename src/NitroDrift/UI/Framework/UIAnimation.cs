/*
 * Animates position, scale, colour, font size and counted numbers of UI elements, and pops tips
 * along a curve. Each public starter runs an iterator as a routine here, and those iterators
 * differ in the setter and flags they hand to Tween, which does the waiting, stepping, showing and
 * hiding. Tweens share no state, so two that overlap on one element both write it and the later
 * write in a frame wins. The tip pop has its own loop in Ani and is exclusive through Showing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// One-shot tweens of UI elements, each a routine of this component. A tween never moves its
/// element in the frame it starts: it waits (scaled time, yielded even for 0), idles one frame,
/// then steps every frame and ends exactly on its target.
/// </summary>
public sealed class UIAnimation : Behaviour
{
    /// <summary>Scale of the tip pop over 0..1 of <see cref="TipSeconds"/>.</summary>
    public AnimationCurve PopCurve { get; set; } = AnimationCurve.Smooth((0f, 0f), (0.25f, 1.15f), (0.4f, 1f), (1f, 1f));
    public float TipSeconds { get; set; } = 1f;
    /// <summary>
    /// True while a tip pop runs; TipViewAni returns early on it and Ani clears it at the end.
    /// </summary>
    public bool Showing { get; set; }

    // a pop cut short by hiding this object must not block every later one
    protected override void OnDisabled() => Showing = false;


    public Routine TransfromPosition(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        StartRoutine(TransPos(rct, from, to, time, waitTime));

    /// <summary>
    /// Unlike the overload without hide, this one also activates the element at its first step,
    /// even when hide is false.
    /// </summary>
    public Routine TransfromPosition(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime, bool hide) =>
        StartRoutine(TransPos(rct, from, to, time, waitTime, hide));

    public Routine TransfromScale(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        StartRoutine(TransScale(rct, from, to, time, waitTime));

    public Routine TransfromColor(Image img, Color from, Color to, float time, float waitTime) =>
        StartRoutine(TransColor(img, from, to, time, waitTime));

    public Routine TransFontSize(Text txt, float from, float to, float time, float waitTime) =>
        StartRoutine(TransSize(txt, from, to, time, waitTime));

    public Routine TransFontNum(Text txt, float from, float to, float time, float waitTime) =>
        StartRoutine(TransNum(txt, from, to, time, waitTime));

    /// <summary>Pops a tip with <see cref="PopCurve"/>; ignored while one is showing.</summary>
    public void TipViewAni(RectTransform rct)
    {
        if (Showing) return;
        StartRoutine(Ani(rct));
    }

    public IEnumerator TransPos(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        Tween(rct, time, waitTime, k => rct.Transform.LocalPosition = Vector3.Lerp(from, to, k), activate: false, hide: false);

    public IEnumerator TransPos(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime, bool hide) =>
        Tween(rct, time, waitTime, k => rct.Transform.LocalPosition = Vector3.Lerp(from, to, k), activate: true, hide);

    public IEnumerator TransScale(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        Tween(rct, time, waitTime, k => rct.Transform.LocalScale = Vector3.Lerp(from, to, k), activate: true, hide: false);

    public IEnumerator TransColor(Image img, Color from, Color to, float time, float waitTime) =>
        Tween(img, time, waitTime, k => img.Color = Color.Lerp(from, to, k), activate: true, hide: false);

    public IEnumerator TransSize(Text txt, float from, float to, float time, float waitTime) =>
        Tween(txt, time, waitTime, k => txt.FontSize = (int)Lerp(from, to, k), activate: false, hide: false);

    /// <summary>
    /// The cast drops the fraction, so a count from 0 to 10 reads 5 at k = 0.55. keepGoing lets
    /// only upward counts run: when from is not below to, the text stays as it was.
    /// </summary>
    public IEnumerator TransNum(Text txt, float from, float to, float time, float waitTime) =>
        Tween(txt, time, waitTime, k => txt.Value = ((int)Lerp(from, to, k)).ToString(CultureInfo.InvariantCulture),
              activate: false, hide: false, keepGoing: () => from < to);

    private static IEnumerator Tween(Component element, float time, float waitTime, Action<float> apply,
                                     bool activate, bool hide, Func<bool>? keepGoing = null)
    {
        yield return new WaitForSeconds(waitTime);
        float timer = 0f;
        // With a time of 0 or less no step runs: apply is never called, the element is not
        // activated, and only hide still takes effect.
        bool More() => timer < time && (keepGoing?.Invoke() ?? true);
        while (More())
        {
            yield return null;
            // an element destroyed with its screen simply ends the tween
            if (element.IsDestroyed) yield break;
            timer += Time.DeltaTime;
            // The clamp lands the last step on the target: with time 0.2 and timer 0.25 the ratio
            // is 1.25, and k becomes 1.
            apply(Math.Clamp(timer / time, 0f, 1f));
            // Activated after apply, so a hidden element appears at its tweened value and not at
            // its old one.
            if (activate && !element.SceneObject.ActiveSelf) element.SceneObject.SetActive(true);
        }
        if (hide && !element.IsDestroyed) element.SceneObject.SetActive(false);
    }

    private IEnumerator Ani(RectTransform rct)
    {
        Showing = true;
        float timer = Time.DeltaTime;
        while (timer < TipSeconds)
        {
            yield return null;
            // Leaves the loop and not the routine, so Showing is still cleared when the tip is
            // destroyed during its pop.
            if (rct.IsDestroyed) break;
            timer += Time.DeltaTime;
            float v = PopCurve.Evaluate(timer / TipSeconds);
            rct.Transform.LocalScale = new Vector3(v, v, 0f);
        }
        // The pop ends with the tip hidden. Ani never activates it, so the caller has to show it
        // first.
        if (!rct.IsDestroyed) rct.SceneObject.SetActive(false);
        Showing = false;
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
