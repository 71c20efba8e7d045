/*
 * Builds the economy of the shop scene: game data, player, saving, sound, and the upgrades, relics
 * and settings panels. CreateEconomy makes the components, links them to one another, loads the
 * relics and then builds the views that show them. WireEconomy runs later, once Shop and Manager
 * exist, and connects those two and the panel buttons. The panel views are kept in fields between
 * the two steps. Rows are matched to their records by position, so list order is part of the
 * contract.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell;

public sealed partial class ShopScene
{
    /// <summary>
    /// Null until CreateEconomy has run, as are the other null! properties here. The wiring steps
    /// and the other scene parts read them after that.
    /// </summary>
    public Data Data { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public StartManager StartManager { get; private set; } = null!;
    public SounManager SounManager { get; private set; } = null!;
    public Save_Manager SaveManager { get; private set; } = null!;
    public ADmobManager Ads { get; private set; } = null!;
    public FirebaseScript Analytics { get; private set; } = null!;
    /// <summary>
    /// A row's place in this list equals its Id_upgrade, and Data.ShopUpgrades receives the same
    /// row objects in the same order.
    /// </summary>
    public List<ShopUpgrades> ShopUpgradeRows { get; } = new();
    /// <summary>
    /// A row's place here equals its idRelic, which is also the relic's place in Data.relic.
    /// </summary>
    public List<RelicUpgradeButton> RelicRows { get; } = new();
    public SceneObject UpgradesPanel { get; private set; } = null!;
    public SceneObject RelicsPanel { get; private set; } = null!;
    public SceneObject SettingsPanel { get; private set; } = null!;

    /// <summary>The settings panel's switch "Earn while away".</summary>
    public Toggle EarnWhileAwayToggle { get; private set; } = null!;

    /// <summary>The settings panel's button that resets the screen to full screen at 1080 pixels high.</summary>
    public Button FullScreenButton { get; private set; } = null!;
    public Toggle QualityToggle { get; private set; } = null!;

    /// <summary>The settings panel's switch that inverts the zoom wheel.</summary>
    public Toggle WheelToggle { get; private set; } = null!;

    /// <summary>The settings panel's buttons that open the saved game's tools and the keys overlay.</summary>
    public Button SavesButton { get; private set; } = null!;
    public Button KeysButton { get; private set; } = null!;

    /// <summary>
    /// The order matters. Components come first because the links and rows refer to them, relics
    /// are loaded before the relics panel is built from Data.relic, and the sound manager exists
    /// before the settings panel hands it the toggles.
    /// </summary>
    partial void CreateEconomy()
    {
        var systems = Scene.Create("Systems");
        StartManager = Scene.Create("StartManager", systems).AddComponent<StartManager>();
        Data = Scene.Create("Data", systems).AddComponent<Data>();
        Player = Scene.Create("Player", systems).AddComponent<Player>();
        SaveManager = Scene.Create("Save_Manager", systems).AddComponent<Save_Manager>();
        Ads = Scene.Create("ADmobManager", systems).AddComponent<ADmobManager>();
        Analytics = Scene.Create("FirebaseScript", systems).AddComponent<FirebaseScript>();
        // Made before the links below, since SaveManager is given the sound manager.
        SounManager = CreateSound(systems);
        Player.data = Data;
        StartManager.player = Player;
        StartManager.save_manager = SaveManager;
        SaveManager.player = Player;
        SaveManager.sounManager = SounManager;
        Analytics.data = Data;
        Player.fb = Analytics;
        Player.startManager = StartManager;
        // Fills Data.relic, which BuildRelicsPanel reads a few steps later; run after it, the
        // relics panel would be built from a list without these relics.
        LoadEconomyContent();
        WireHud(HudView.Build(HudLayer, ScreenLayout.hud));
        BuildUpgradesPanel();
        BuildRelicsPanel();
        BuildSettingsPanel();
    }

    /// <summary>
    /// Needs Shop and Manager, and also the three panel views that CreateEconomy stored. The Shop
    /// method passed for a panel is the same one its hotkey runs.
    /// </summary>
    partial void WireEconomy()
    {
        Player.shop = Shop;
        Player.manager = Manager;
        StartManager.shop = Shop;
        Ads.manager = Manager;
        Ads.shop = Shop;
        Ads.fb = Analytics;
        WirePanelControls(upgradesView.CountBuy, upgradesView.Close, Shop.OpenUpgrades);
        WirePanelControls(relicsView.CountBuy, relicsView.Close, Shop.OpenRelics);
        settingsView.Close.onClick.AddListener(Shop.OpenSettings, Shop);
    }

    // A main panel's multiplier button steps the one multiplier, and its label is one of those
    // the switch rewrites; its close button is the panel's own operation, counted like any press.
    private void WirePanelControls(Button countBuy, Button close, Action toggle)
    {
        // The tooltip code later walks from this caption to its parent object to find the button,
        // so the caption has to stay a direct child of the button.
        Shop.buttonCountbuy.Add(UiFactory.CaptionOf(countBuy));
        countBuy.onClick.AddListener(Shop.ChangeCountBuy, Shop);
        close.onClick.AddListener(toggle, Shop);
    }

    /// <summary>The economy's part of the headless report: balances, the stats, the shop income and every item.</summary>
    public JsonObject EconomyReport() => new()
    {
        ["money"] = ReportValues.BFloatJson(Data.PlayerMoney),
        ["reputation"] = ReportValues.BFloatJson(Data.Reputation),
        ["diamonds"] = ReportValues.BFloatJson(Data.Diamond),
        ["stats"] = ReportValues.Stats(),
        ["income"] = ReportValues.BFloatJson(Shop.Income),
        ["items"] = ReportValues.Items(Data.items),
    };

    /// <summary>
    /// Appends to Data.relic and numbers the relics from 0 in file order. The ids match the list
    /// positions only if the list starts empty, so a second call would break that match.
    /// </summary>
    private void LoadEconomyContent()
    {
        var relics = ContentFiles.Read<List<RelicRecord>>("relics.json");
        for (var i = 0; i < relics.Count; i++)
        {
            Data.relic.Add(ToRelic(relics[i], i));
        }
    }

    /// <summary>The head-up display's boxes by the id the screen layout gives them.</summary>
    public IReadOnlyDictionary<string, HudView.Box> HudBoxes { get; private set; } = null!;

    /// <summary>
    /// Kept so that WireEconomy can reach buttons made in CreateEconomy. The settings view lives on
    /// in use: the interface size code reads and writes its controls whenever the preferences
    /// change.
    /// </summary>
    private UpgradesPanelView.Parts upgradesView = null!;
    private RelicsPanelView.Parts relicsView = null!;
    private SettingsPanelView.Parts settingsView = null!;

    /// <summary>
    /// Boxes are looked up by id. An id the layout leaves out gives null for its text instead of an
    /// exception, so the layout may omit boxes. The "fame" box serves two texts: its value shows
    /// the reputation and its detail the fame bonus.
    /// </summary>
    private void WireHud(HudView.Parts hud)
    {
        HudBoxes = hud.ById;
        Player.text_money = hud.ById.GetValueOrDefault("money")?.Value;
        Player.text_GoldEarned = hud.ById.GetValueOrDefault("earned")?.Value;
        Player.text_reputation = hud.ById.GetValueOrDefault("fame")?.Value;
        Player.text_FameBonus = hud.ById.GetValueOrDefault("fame")?.Detail;
        Player.text_FameRecive = hud.ById.GetValueOrDefault("rebirth")?.Value;
        Player.text_diamond = hud.ById.GetValueOrDefault("diamonds")?.Value;
        Arranger.hudBoxes.AddRange(hud.Boxes.Select(b => (Widget)b.Back));
    }

    /// <summary>
    /// The view is built from the same records the loop walks, and row i is paired with record i.
    /// The view must therefore return at least as many rows as there are records, in the same
    /// order.
    /// </summary>
    private void BuildUpgradesPanel()
    {
        var records = ContentFiles.Read<List<ShopUpgradeRecord>>("shop_upgrades.json");
        var view = UpgradesPanelView.Build(Panels.Layer, records);
        upgradesView = view;
        UpgradesPanel = view.Panel;
        AddMainPanel(view.Panel);
        for (var i = 0; i < records.Count; i++)
        {
            ShopUpgradeRows.Add(UpgradeRow(records[i], i, view.Rows[i]));
        }
        // The data holds the row components themselves, so a change of level or cost on a row is
        // seen through both lists.
        Data.ShopUpgrades.AddRange(ShopUpgradeRows);
    }

    /// <summary>
    /// Puts the upgrade component on the object of the row's background, then copies the record and
    /// the view's controls into it. The returned component is at once the upgrade's state and the
    /// handler of its buy button.
    /// </summary>
    private ShopUpgrades UpgradeRow(ShopUpgradeRecord record, int index, UpgradesPanelView.Row view)
    {
        var row = view.Fon.Owner.AddComponent<ShopUpgrades>();
        row.player = Player;
        row.name = record.name;
        row.description = record.description;
        row.Id_upgrade = index;
        row.level = record.level;
        row.level_Max = record.level_Max;
        // One record cost fills two fields: a record with cost 50 gives basecost 50 and
        // Base_cost_unchange 50. value and Base_value are filled in the same way below.
        row.basecost = record.cost;
        row.Base_cost_unchange = record.cost;
        row.effect = record.effect;
        row.value = record.value;
        row.Base_value = record.value;
        row.costMult = record.costMult;
        row.valueChange = record.valueChange;
        row.isMult = record.isMult;
        row.Fon = view.Fon;
        row.levelUI = view.Level;
        row.valueUI = view.Value;
        row.value_changeUI = view.NextValue;
        row.upgrade = view.Buy;
        row.custUI = view.Price;
        view.Buy.onClick.AddListener(row.CheckUpgrade, row);
        return row;
    }

    /// <summary>
    /// The panel is built from Data.relic, so the relics must be loaded by now. The loop counts the
    /// view's rows and takes the relic at the same index, which means the view may not reorder or
    /// add rows.
    /// </summary>
    private void BuildRelicsPanel()
    {
        var view = RelicsPanelView.Build(Panels.Layer, Data.relic);
        relicsView = view;
        RelicsPanel = view.Panel;
        AddMainPanel(view.Panel);
        Player.text_reputation2 = view.Fame;
        Player.text_FameBonus2 = view.FameBonus;
        for (var i = 0; i < view.Rows.Count; i++)
        {
            RelicRows.Add(RelicRow(Data.relic[i], i, view.Rows[i]));
        }
    }

    /// <summary>
    /// The row stores the relic's index and a copy of its effect, not the relic object. Reordering
    /// Data.relic afterwards would leave idRelic pointing at another relic.
    /// </summary>
    private RelicUpgradeButton RelicRow(Relic relic, int index, RelicsPanelView.Row view)
    {
        var row = view.Fon.Owner.AddComponent<RelicUpgradeButton>();
        row.player = Player;
        row.idRelic = index;
        row.effect = relic.effect;
        row.Fon = view.Fon;
        row.Icon = view.Art;
        // Icon and ArtObj belong together: the first is the drawing component, the second the
        // object that carries it.
        row.ArtObj = view.Art.Owner;
        row.ObjOff = view.Locked;
        row.Name = view.Name;
        row.Description = view.Description;
        row.TextLevel = view.Level;
        row.Value = view.Value;
        row.Add_value = view.AddValue;
        row.upgr = view.Buy;
        row.TextCost = view.Price;
        view.Buy.onClick.AddListener(row.Upgrade, row);
        return row;
    }

    /// <summary>
    /// Only the sound and music switches are connected here, because the sound manager already
    /// exists. The other controls are published as properties and connected by later steps; the
    /// quality switch, for example, waits for the preferences.
    /// </summary>
    private void BuildSettingsPanel()
    {
        var view = SettingsPanelView.Build(Panels.Layer);
        settingsView = view;
        SettingsPanel = view.Panel;
        // Registered as a side panel, so it does not join Arranger.mainPanels as the upgrades and
        // relics panels do.
        Panels.Add(view.Panel, PanelKind.Side);
        SounManager.togle_sound = view.Sound;
        view.Sound.onValueChanged.AddListener(SounManager.SoundOn, SounManager);
        SounManager.togle_music = view.Music;
        view.Music.onValueChanged.AddListener(SounManager.MusicOn, SounManager);
        FullScreenButton = view.FullScreen;
        EarnWhileAwayToggle = view.EarnWhileAway;
        QualityToggle = view.Quality;
        WheelToggle = view.InvertWheel;
        SavesButton = view.Saves;
        KeysButton = view.Keys;
    }

    /// <summary>A panel that fills the right side, between the head-up display and the panel buttons.</summary>
    private void AddMainPanel(SceneObject panel)
    {
        Panels.Add(panel, PanelKind.Main);
        // The panel's root object must carry a Widget, because the arranger's list is filled with
        // that component and the lookup is not checked.
        Arranger.mainPanels.Add(panel.GetComponent<Widget>()!);
    }

    /// <summary>
    /// Builds a relic and registers its model under a name made from the id: the third relic has id
    /// 2 and the model "relic_2". The icon refers to the model by that name, so two relics with one
    /// id would share a name.
    /// </summary>
    private static Relic ToRelic(RelicRecord record, int id)
    {
        // The parts of the record become the recipe that the icon is drawn from.
        var model = ModelPartRecord.Recipe("relic_" + id, record.parts);
        ModelLibrary.Register(model);
        // Cost and effect value are each stored twice, as the current figure and as the starting
        // one. A relic with cost 5 begins with basic_cost 5 and cost 5. The level is not set here
        // and keeps the class's own default.
        return new Relic
        {
            id_relic = id,
            name = record.name,
            description = record.description,
            icon = ModelLibrary.SpritePrefix + model.Name,
            Max_level = record.Max_level,
            basic_cost = record.cost,
            cost = record.cost,
            cost_mult = record.cost_mult,
            effect = record.effect,
            effect_value = record.Base_effect_value,
            Base_effect_value = record.Base_effect_value,
            effect_value_increase = record.effect_value_increase,
        };
    }

    /// <summary>
    /// Music and effects get separate sources on separate child objects, so the looping and the
    /// clip set for the music do not touch the effects.
    /// </summary>
    private SounManager CreateSound(SceneObject systems)
    {
        // The feedback wiring takes its clips from this same shared set.
        var clips = SoundSynth.Shared;
        var obj = Scene.Create("SounManager", systems);
        var sound = obj.AddComponent<SounManager>();
        sound.sound = Scene.Create("Sound", obj).AddComponent<AudioSource>();
        var music = Scene.Create("Music", obj).AddComponent<AudioSource>();
        music.clip = clips.Music;
        music.loop = true;
        music.playOnAwake = true;
        sound.music = music;
        sound.s_click = clips.Click;
        sound.s_buy = clips.Buy;
        sound.s_endBuster = clips.EndBoost;
        sound.s_reincarnation = clips.Reincarnate;
        sound.s_speedX2 = clips.SpeedX2;
        sound.s_upgrade = clips.Upgrade;
        return sound;
    }
}
