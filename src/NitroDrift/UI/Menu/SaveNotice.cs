using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Menu;

/// <summary>
/// The lasting notice in the menus while the player's progress cannot be saved: "Progress cannot
/// be saved: the disk is full (/home/…/nitrodrift)". It stays up, over every menu screen, until a
/// later commit succeeds; a player who plays on then knows what is at stake. It sits on a node that
/// is always active and shows or hides its banner, so it keeps watching while hidden. The title has
/// its name where the other screens have free room under their top bar, and free room in the top
/// bar itself, so the banner moves there while the title is up.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public RectTransform? banner;
    public Text? text;
    /// <summary>Under the top bar of the screens that have one, and in the title's empty top bar.</summary>
    public UiPlace underTopBar, onTitle;

    private SaveStatus? status;
    private Func<bool> titleShown = () => false;
    private string? shown;
    private bool? placedOnTitle;

    public void Bind(SaveStatus saves, Func<bool>? isTitleShown = null)
    {
        status = saves;
        if (isTitleShown != null) titleShown = isTitleShown;
        Refresh();
    }

    /// <summary>The line on show, or null while saving works.</summary>
    public string? Shown => shown;

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var problem = status?.Problem;
        var line = problem == null ? null : GameTexts.SaveProblem.Format(Reason(problem), status!.Folder ?? "");
        if (line != null && banner != null && titleShown() != placedOnTitle)
        {
            placedOnTitle = titleShown();
            (placedOnTitle == true ? onTitle : underTopBar).ApplyTo(banner);
        }
        if (line == shown) return;
        shown = line;
        if (line != null && text != null) text.Value = line;
        banner?.SceneObject.SetActive(line != null);
    }

    /// <summary>The store's reason in the player's language; the system's own words stay in the log.</summary>
    public static string Reason(string problem) => problem switch
    {
        SaveFailure.DiskFull => GameTexts.SaveDiskFull,
        SaveFailure.ReadOnlyDisk => GameTexts.SaveReadOnlyDisk,
        SaveFailure.NoPermission => GameTexts.SaveNoPermission,
        SaveFailure.FolderInTheWay => GameTexts.SaveFolderInTheWay,
        SaveFailure.FileInTheWay => GameTexts.SaveFileInTheWay,
        SaveFailure.InUse => GameTexts.SaveInUse,
        SaveFailure.Unreadable => GameTexts.SaveUnreadable,
        _ => GameTexts.SaveOtherProblem,
    };
}
