namespace Ironbell;

// The save game, the player's preferences and the reincarnation button.
public sealed partial class ShopScene
{
    public PlayerSettingsManager PlayerSettings { get; private set; } = null!;

    // The preferences are read as the scene is built: the desktop sets its window up by them.
    partial void CreateSave()
    {
        SaveManager.store = Store;
        SaveManager.writer = new SaveWriter(Store, Options.SaveInBackground);
        PlayerSettings = Scene.Create("PlayerSettings", SaveManager.Owner.Parent).AddComponent<PlayerSettingsManager>();
        PlayerSettings.store = Store;
        PlayerSettings.Load();
    }

    partial void WireSave()
    {
        // The ceremony learns the fame the rebirth gives before it runs, and plays once it is over.
        ReincarnateButton.onClick.AddListener(Ceremony.Prepare, Ceremony);
        ReincarnateButton.onClick.AddListener(Manager.Reincarnation, Manager);
        ReincarnateButton.onClick.AddListener(Ceremony.Play, Ceremony);
        PlayerSettings.qualityToggle = QualityToggle;
        QualityToggle.SetIsOnWithoutNotify(PlayerSettings.settings.graphicsQuality == GraphicsQuality.High);
        QualityToggle.onValueChanged.AddListener(PlayerSettings.QualityToggled, PlayerSettings);
        Shop.SetCountBuy(PlayerSettings.settings.buyMultiplier);
        Upgrades.OnChange_CountBuy.AddListener(PlayerSettings.BuyMultiplierChanged, PlayerSettings);
        settingsView.Smaller.onClick.AddListener(() => PlayerSettings.StepUiScale(-1), PlayerSettings);
        settingsView.Larger.onClick.AddListener(() => PlayerSettings.StepUiScale(1), PlayerSettings);
        settingsView.Smaller.onClick.AddListener(Manager.PlaySoundClick, Manager);
        settingsView.Larger.onClick.AddListener(Manager.PlaySoundClick, Manager);
        PlayerSettings.onChange.AddListener(ShowUiScale, PlayerSettings);
        ShowUiScale();
        WireWheelSetting();
    }

    // The interface's size as the player chose it, and what the settings panel says of it.
    private void ShowUiScale()
    {
        var scale = PlayerSettings.settings.uiScale;
        Scene.Screen.UiScale = scale;
        settingsView.UiScale.text = MathF.Round(scale * 100f).ToString(System.Globalization.CultureInfo.CurrentCulture) + "%";
        settingsView.Smaller.interactable = scale > PlayerSettingsManager.UiScales[0];
        settingsView.Larger.interactable = scale < PlayerSettingsManager.UiScales[^1];
    }

    // The camera takes the wheel's direction from the preferences, now and at every change.
    private void WireWheelSetting()
    {
        PlayerSettings.wheelToggle = WheelToggle;
        WheelToggle.SetIsOnWithoutNotify(PlayerSettings.settings.invertWheel);
        WheelToggle.onValueChanged.AddListener(PlayerSettings.WheelToggled, PlayerSettings);
        Cameramove.invertWheel = PlayerSettings.settings.invertWheel;
        PlayerSettings.onChange.AddListener(() => Cameramove.invertWheel = PlayerSettings.settings.invertWheel, Cameramove);
    }

    /// <summary>
    /// Saves at once and waits until it is on disk; the programs call it as the game closes. A
    /// credit for the time away that the player has not collected yet is collected first:
    /// closing the game does not lose it. False when the save was not written.
    /// </summary>
    public bool SaveNow()
    {
        Away.Collect();
        var before = SaveManager.SavesWritten;
        SaveManager.Save();
        return SaveManager.SavesWritten > before;
    }
}
