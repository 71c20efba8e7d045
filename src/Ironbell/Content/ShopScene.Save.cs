namespace Ironbell;

// The save game and the reincarnation button.
public sealed partial class ShopScene
{
    partial void CreateSave()
    {
        SaveManager.store = Store;
        SaveManager.writer = new SaveWriter(Store, Options.SaveInBackground);
    }

    partial void WireSave() => ReincarnateButton.onClick.AddListener(Manager.Reincarnation, Manager);

    /// <summary>Saves at once and waits until it is on disk; the programs call it as the game closes. False when the save was not written.</summary>
    public bool SaveNow()
    {
        var before = SaveManager.SavesWritten;
        SaveManager.Save();
        return SaveManager.SavesWritten > before;
    }
}
