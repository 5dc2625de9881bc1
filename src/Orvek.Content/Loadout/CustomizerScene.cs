/*
 * Lays out the customizer's page round the weapon models of the Workbench and hands the pieces to
 * one kx_CustomizerManager, which fills lists, names and captions. The models come first, since
 * the manager collects its weapons from below them. Buttons built before the manager find it
 * through the Manager property when clicked, while later ones use the instance directly.
 */
namespace Orvek.Content;

/// <summary>The recipe of the customizer: the player's weapons on the left, one on show, and its slot's list on the right.</summary>
public static class CustomizerScene
{
    private const float WeaponsWidth = 216;
    private const float ListWidth = 280;

    /// <summary>The weapon shrinks away and the next one grows in its place.</summary>
    private static readonly Clip Change = new Clip(kx_CustomizerManager.ChangeState, 0.3f).Resize(
        Clip.Self,
        (0, 1),
        (0.15f, 0.02f),
        (0.3f, 1)
    );

    public static SceneRecipe Recipe { get; } =
        new(SceneNames.Customizer, Build) { Rehearsals = [(_, progress) => Workbench.Prepare(progress)] };

    /// <summary>
    /// Searches the current scene at each use, so it works only once Build has added the manager.
    /// </summary>
    private static kx_CustomizerManager Manager => GameHost.Current.Scene.Get<kx_CustomizerManager>();

    private static void Build(Scene scene)
    {
        var views = Workbench.Build(scene);
        var screen = scene.Screen("Customizer");
        var page = screen.Page(_ => { });
        var weapons = page.Card().Wide(WeaponsWidth).Padded(12);
        weapons.Heading("customizer.weapons");
        var bench = page.Column(Theme.Gap).Called("Bench").Growing();
        var side = page.Card().AsColumn(12).Wide(ListWidth);
        var heading = side.Stack();

        var head = bench.Row(Theme.Gap);
        var name = head.Title().Caps(0.02f).Growing();
        var saving = head.Waiting("customizer.saved");
        SlotButtons.Build(bench.Stack().Growing());
        var tools = bench.Row(Theme.Gap);
        // Has no text of its own: the caption is given to the manager as SeparateText, to be set
        // there. The rotate button works the same way.
        var separate = tools.Button(default, () => Manager.Separate(), Icons.Wrench).Called("separate").Growing();
        var rotate = tools.Button(default, () => Manager.AutoRotate(), Icons.Refresh).Called("autorotate").Growing();
        tools.Button("customizer.randomize", () => Manager.Randomize(), Icons.Exchange).Growing();

        screen.TopBar(bar =>
        {
            bar.Heading("customizer.title").Font(14).Growing();
            bar.Button("kit.back", () => Manager.Exit(), Icons.Back).OnKey(Key.Escape);
        });

        var root = scene.Create("Customizer manager");
        // The menu's music goes on here at half the lobby's greatest volume.
        root.Add(
            new Speaker
            {
                Sound = Music.Menu,
                Loop = true,
                PlayAtStart = true,
                Volume = kx_Lobby.MaxBackgroundVolume / 2,
            }
        );
        // AllCustom keeps the order of the models below the workbench, and IsOffered takes a
        // model's place in that order as its weapon ID. Moving or inserting a model therefore
        // shifts the IDs of those after it.
        var manager = root.Add(
            new kx_CustomizerManager
            {
                ReturnScene = SceneNames.MainMenu,
                m_Manager = views,
                AllCustom = [.. views.AllBelow<kx_Customizer>().Where(IsOffered)],
                RotateSpeed = 20,
                NameText = name,
                SeparateText = separate.Caption,
                AutoRotateText = rotate.Caption,
                LoadingRect = saving,
                Warning = Warning(screen),
                RootAnim = views.Add(new ClipPlayer(MotionGraph.Of(Change))),
                AttachButtonTemplate = CustomizerRows.Attachment,
                CamoUITemplate = CustomizerRows.Camo,
                CustomizerButtonTemplate = CustomizerRows.Weapon,
                AttachPanel = side.List().WhenEmpty("customizer.hint", Icons.Wrench),
                CustomizerPanel = weapons.List(),
                AttachSound = WeaponSounds.TakeApart,
                OnChangeAttachmentSound = WeaponSounds.Attach,
                OnChangeCamoSound = WeaponSounds.Spray,
            }
        );

        // All headings share one stack, and their conditions exclude each other: the general one
        // shows while no list is open, otherwise the one whose slot matches. The loop gives each
        // condition its own slot.
        heading.Heading("customizer.attachments").ShownWhile(() => manager.OpenList is null);
        foreach (var slot in Enum.GetValues<kx_AttachType>())
            heading.Heading(SlotButtons.NameOf(slot)).ShownWhile(() => manager.OpenList == slot);
        side.Note("customizer.moreInShop")
            .Font(Theme.SmallText)
            .ShownWhile(() => manager.OpenList == kx_AttachType.Camo);
        // Reverting goes through a scene loader's Return and does not involve the manager.
        side.Button("customizer.revert", root.Add(new kx_LoadScene()).Return);
        side.MainButton("customizer.save", manager.Save);
    }

    /// <summary>
    /// Keeps weapons that are unlocked, and also the one silahDeger names even if it is locked. The
    /// view at position 3, for example, stays if weapon 3 is unlocked or silahDeger is 3.
    /// </summary>
    private static bool IsOffered(kx_Customizer view, int id) =>
        kx_GameData.Instance.GetWeapon(id).unlock || id == kx_GameData.Instance.silahDeger;

    /// <summary>
    /// Starts hidden. Cancelling and closing both just hide it again, and only the danger button
    /// leaves, through ForceExit. It is built while the manager is still being put together, so its
    /// clicks have to look the manager up later.
    /// </summary>
    private static Panel Warning(Widget screen) =>
        screen
            .Window(
                "customizer.leaveTitle",
                440,
                window =>
                {
                    window.Note("customizer.leaveNote");
                    window.Actions(actions =>
                    {
                        actions.Button("kit.cancel", () => Manager.HideWarning());
                        actions.DangerButton("customizer.leave", () => Manager.ForceExit());
                    });
                },
                close: () => Manager.HideWarning()
            )
            .Hidden();
}
