using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.UI.Bonus;

/// <summary>
/// Tells the player that the prize of a bonus draw the last run ended in the middle of has been
/// paid: a dialog on the first menu after that start, until it is closed; it is shown once. It sits
/// on a node that stays active and shows or hides its dialog, so it can look on its first frame.
/// </summary>
public sealed class PrizePaidNotice : Behaviour
{
    public SceneObject? dialog;
    public Text? txtPaid;
    public Text? txtPrize;
    public Button? btnOk;

    private BonusDrawPrize? prize;

    public void Bind(BonusDrawPrize prize) => this.prize = prize;

    public bool IsShown => dialog is { ActiveSelf: true };

    protected override void OnWake() => btnOk?.OnClick.AddListener(Close);

    protected override void OnFirstFrame()
    {
        if (prize?.TakePaidAtStart() is { } paid) Show(paid);
    }

    public void Show((int Coins, int Diamonds) paid)
    {
        if (txtPaid != null) txtPaid.Value = GameTexts.BonusPrizePaid;
        if (txtPrize != null) txtPrize.Value = Words(paid);
        dialog?.SetActive(true);
    }

    public void Close() => dialog?.SetActive(false);

    /// <summary>"5000 coins", "1 diamond", "2 diamonds" in the player's language.</summary>
    public static string Words((int Coins, int Diamonds) paid) =>
        paid.Diamonds == 0 ? GameTexts.PrizeCoins.Format(paid.Coins)
        : paid.Diamonds == 1 ? GameTexts.PrizeDiamond
        : GameTexts.PrizeDiamonds.Format(paid.Diamonds);
}
