/*
 * Checks when the consent question is put to a player and what is stored from the answer. Enable
 * replaces the location check with a fixed result, wires a panel to a ConsentAdmob on one object
 * and activates it, and the tests then read the panel's flags, the log and PlatformPrefs. Clicks
 * go through the headless GUI and need a frame step to take effect. Switching the object off and
 * on again plays the part of a later start, which must work from the stored keys.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class ConsentTests
{
    private static (ConsentUI Panel, SceneObject Record) Enable(bool inEea)
    {
        ConsentAdmob.LocationCheck = () => inEea;
        var go = new SceneObject("Consent");
        // The object stays inactive until Question is assigned, so the activation below finds the
        // panel already wired.
        go.SetActive(false);
        var panel = go.AddComponent<ConsentUI>();
        go.AddComponent<ConsentAdmob>().Question = panel;
        go.SetActive(true);
        GameEngine.Step(1);
        return (panel, go);
    }

    [Fact]
    public void APlayerOutsideTheEeaIsCheckedOnceAndNeverAsked()
    {
        using var world = new AdsWorld(testMode: true);
        var (panel, go) = Enable(inEea: false);
        Assert.True(world.Log.Contains("Consent: region not known yet"));
        Assert.Equal("false", PlatformPrefs.GetString(ConsentAdmob.LocationKey));
        Assert.False(panel.consentObj);

        // LocationKey now holds "false", so the second activation logs the remembered region
        // instead of "not known yet".
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(world.Log.Contains("Consent: not in the EEA (known from an earlier start)"));
    }

    [Theory]
    [InlineData("yes", false)]
    [InlineData("no", true)]
    public void APlayerInTheEeaIsAskedWithoutACloseButtonAndTheAnswerIsKept(string answer, bool nonPersonalised)
    {
        using var world = new AdsWorld(testMode: true);
        var (panel, go) = Enable(inEea: true);
        Assert.True(world.Log.Contains("Consent: in the EEA and not asked yet"));
        Assert.True(panel.consentObj);
        Assert.False(panel.closeObj);
        Assert.DoesNotContain(panel.Areas(), a => a.Name == "close");

        var gui = (HeadlessImmediateGui)ImmediateGui.Current;
        // Clicks the centre of the named area during one frame, then clears ClickAt so later
        // frames carry no click.
        gui.ClickAt = panel.Areas().Single(a => a.Name == answer).Area.Centre;
        GameEngine.Step(1);
        gui.ClickAt = null;

        Assert.False(panel.consentObj);
        Assert.Equal(nonPersonalised, ConsentAdmob.NonPersonalisedAds);
        Assert.Equal(nonPersonalised ? "true" : "false", PlatformPrefs.GetString(ConsentAdmob.NonPersonalizedKey));
        Assert.Equal("true", PlatformPrefs.GetString(ConsentAdmob.LocationKey));

        // answered once: the next start asks nothing
        go.SetActive(false);
        go.SetActive(true);
        Assert.False(panel.consentObj);
    }

    [Fact]
    public void ThePanelCanOfferItsCloseButtonAndThePolicyPage()
    {
        using var world = new AdsWorld(testMode: false);
        var (panel, _) = Enable(inEea: false);
        panel.ShowConsent(true, true);
        Assert.Contains(panel.Areas(), a => a.Name == "close");
        panel.ConsentAbout();
        Assert.Contains("YinSiZhengCe", world.Host.Calls);
        panel.ConsentClose();
        Assert.False(panel.consentObj);
        // Closing is not an answer: no preference key is written.
        Assert.False(PlatformPrefs.HasKey(ConsentAdmob.NonPersonalizedKey));
    }
}
