using System.Globalization;
using NitroDrift.Engine;

namespace NitroDrift.UI.Maps;

/// <summary>One map's card in the map list: its number, picture, race kind, stars, or the lock with the stars it needs.</summary>
public sealed class MapSelelct : Behaviour
{
    public Action<int, int>? Click;
    public int Id { get; set; }
    public int Index { get; private set; }
    public Image? mapSprite;
    public Image[] stars = Array.Empty<Image>();
    public Text? mapName, modeName, txtNeedStar, txtNumber;
    /// <summary>The lock's dimming of the card; hidden on unlocked cards.</summary>
    public SceneObject? Locked;
    /// <summary>The lock with the stars needed; shown on locked cards.</summary>
    public SceneObject? UnLocked;
    public Button? button;
    /// <summary>Name, race kind and stars: hidden on a locked card, where the lock says what opens it.</summary>
    public SceneObject[] Details = Array.Empty<SceneObject>();
    /// <summary>The plate of a locked card: darker than an open one.</summary>
    public static readonly Color LockedPlate = Color.FromHex("#1A202B");

    public void Init(int id, int index, string name, Sprite? map, string modename, int starNum, int needStars, bool locked)
    {
        Id = id;
        Index = index;
        if (mapSprite != null) mapSprite.Sprite = map;
        if (modeName != null) modeName.Value = modename;
        if (mapName != null) mapName.Value = name;
        if (txtNumber != null) txtNumber.Value = (id + 1).ToString(CultureInfo.InvariantCulture);
        if (locked)
        {
            UnLocked?.SetActive(true);
            foreach (var d in Details) d.SetActive(false);
            if (button != null)
            {
                button.Interactable = false;
                if (button.TargetGraphic != null) button.TargetGraphic.Color = LockedPlate;
            }
            txtNeedStar?.Transform.Parent?.SceneObject.SetActive(true);
            if (txtNeedStar != null) txtNeedStar.Value = needStars.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Locked?.SetActive(false);
            for (int i = 0; i < stars.Length && i < starNum; i++) stars[i].Color = Color.White;
        }
    }

    public void OnBtnClick() => Click?.Invoke(Id, Index);
}
