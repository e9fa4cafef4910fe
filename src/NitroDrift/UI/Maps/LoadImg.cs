using NitroDrift.Content.Texts;
using System.Collections;
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Preview;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.UI.Maps;

/// <summary>
/// The loading overlay: builds the selected map's race scene in the background with activation
/// held, and lets it replace the menu once the bar, which climbs one percent per frame behind
/// the real build, has reached 100.
/// </summary>
public sealed class LoadImg : Behaviour
{
    public const float StartDelay = 0.5f;

    public SceneLoadOperation? Operation { get; set; }
    public Image? imgload;
    public Image? picture;

    public Text? txtProgress, txtSceneName;
    /// <summary>The circuit's painted picture behind everything, and the screen behind that.</summary>
    public Image? poster, background;
    public ScenePictures mapSprite = ScenePictures.None;
    public string[] SceneTitles { get; set; } = Array.Empty<string>();
    public int Progress { get; set; }
    private int mCur;
    private bool loading;
    /// <summary>The map's own circuit even on a profile that has not driven the tutorial (watching a replay, practice).</summary>
    public bool SkipTutorial { get; set; }

    private MapManager? maps;
    private PlayerManager? profile;

    /// <summary>The career whose selected map loads and the profile that says whether the tutorial comes first.</summary>
    public void Bind(MapManager maps, PlayerManager profile)
    {
        this.maps = maps;
        this.profile = profile;
    }

    protected override void OnFirstFrame()
    {
        int scene = maps?.Current.SceneId ?? 0;
        if (picture != null && scene >= 0 && scene < mapSprite.Count) picture.Sprite = mapSprite[scene];
        if (txtSceneName != null && scene >= 0 && scene < SceneTitles.Length) txtSceneName.Value = SceneTitles[scene];
        // a profile that has not driven the tutorial yet drives it first; the map comes next time
        bool tutorial = !SkipTutorial && profile is { GuideEd: false };
        if (tutorial && txtSceneName != null) txtSceneName.Value = GameTexts.Tutorial;
        ShowPoster(tutorial ? SceneNames.Guide : scene.ToString(CultureInfo.InvariantCulture), showOutline: !tutorial);
        ShowProgress();
        StartRoutine(StartLoading(tutorial ? SceneNames.Guide : SceneNames.Race(scene)));
    }

    /// <summary>The circuit's picture fills the screen; the tutorial's track has no outline of its own on the plate.</summary>
    private void ShowPoster(string sceneName, bool showOutline)
    {
        var sprite = Resources.Load<Sprite>(CircuitPoster.NameOf(sceneName));
        if (poster != null) poster.Sprite = sprite;
        // above a picture that does not reach the top, the sky carries on in its top colour
        if (background != null && sprite != null) background.Color = sprite.Texture.GetPixel(0, 0);
        if (picture != null) picture.Transform.Parent!.SceneObject.SetActive(showOutline);
    }

    private IEnumerator StartLoading(string sceneName)
    {
        yield return new WaitForSeconds(StartDelay);
        Operation = SceneManager.LoadSceneAsync(sceneName);
        Operation.AllowSceneActivation = false;
        loading = true;
    }

    protected override void OnFrame()
    {
        if (!loading || Operation == null) return;
        mCur = LoadedPercent(Operation.Progress);
        if (Progress == 100)
        {
            if (!Operation.AllowSceneActivation) Log.Info($"Race scene {Operation.SceneName} loaded; activating");
            Operation.AllowSceneActivation = true;
        }
        else if (Progress < mCur)
        {
            Progress++;
            ShowProgress();
        }
    }

    /// <summary>
    /// The build's progress in percent. A held load reports 0.9 once its build is done, which
    /// counts as 100; anything short of that stays below 90, so the bar can never run ahead of a
    /// build that is still going.
    /// </summary>
    public static int LoadedPercent(float progress)
    {
        if (progress >= 0.9f) return 100;
        return Math.Min(89, (int)Math.Round(progress * 100f, MidpointRounding.ToEven));
    }

    /// <summary>Holds the overlay still at a percentage without loading anything (the screen gallery's picture).</summary>
    public void ShowStill(int percent)
    {
        StopAllRoutines();
        loading = false;
        Progress = Math.Clamp(percent, 0, 100);
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (imgload != null) imgload.FillAmount = Math.Clamp(Progress / 100f, 0f, 1f);
        if (txtProgress != null) txtProgress.Value = GameTexts.Percent.Format(Progress);
    }
}
