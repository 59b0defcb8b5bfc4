using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>Shows the chosen skin on the hero and keeps the choice in "skin"; skin 1 wears the star head.</summary>
public sealed class SkinHandler : Behaviour
{
    public const int StarSkin = 1;

    /// <summary>Sprite ids, by skin number.</summary>
    public string[] skins = [];
    public int selectedSkin;
    public SpriteRenderer? playerSpriteRenderer;
    public SpriteRenderer? playerHandsOfAsh;
    public GameObject? star;

    /// <summary>The skin buttons' operation.</summary>
    public void SwitchSkin(int skinNumber)
    {
        if (!IsSkin(skinNumber)) return;
        SavedKeys.Skin.Write(Runtime.Preferences, skinNumber);
        string sprite = skins[skinNumber];
        if (playerSpriteRenderer != null) playerSpriteRenderer.Sprite = sprite;
        star?.SetActive(skinNumber == StarSkin);
        if (playerHandsOfAsh != null) playerHandsOfAsh.Sprite = sprite;
    }

    protected override void Awake()
    {
        selectedSkin = SavedKeys.Skin.Read(Runtime.Preferences);
        star = Runtime.Scene.Find(ObjectNames.StarHead);
    }

    protected override void Start()
    {
        if (skins.Length == 0) return;
        // A stored number this game has no skin for (an edited or older file) wears the first skin.
        if (!IsSkin(selectedSkin))
        {
            Runtime.Log.Warning($"The saved skin {selectedSkin} does not exist (skins 0 to {skins.Length - 1}); the hero wears skin 0.");
            selectedSkin = 0;
        }
        if (playerSpriteRenderer != null) playerSpriteRenderer.Sprite = skins[selectedSkin];
        SwitchSkin(selectedSkin);
    }

    private bool IsSkin(int skinNumber) => skinNumber >= 0 && skinNumber < skins.Length;
}
