/*
 * Builds the Loadout page and joins it to a kx_ClassCustomize component. The cards, title and list
 * are made first, because the component takes them when it is created, so the cards find the
 * screen through kx_ClassCustomize.Instance once they are used. Class tabs send the new class
 * through a handler of their own, and the weapon rows come from a template. An Opening component
 * on the page refreshes the screen when the page is enabled.
 */
namespace Orvek.Content;

/// <summary>The Loadout tab: the classes and their four cards on the left of the soldier, a slot's weapons on his right.</summary>
public static class LoadoutPage
{
    private const float CardsWidth = 496;
    private const float ListWidth = 280;

    /// <summary>The weapons that a class carries without the player having to own them.</summary>
    private static readonly Dictionary<PlayerClass, string[]> ClassWeapons = new()
    {
        [PlayerClass.Engineer] = ["Drover 12", "Gnat"],
        [PlayerClass.Support] = ["Furrow 28", "Smoke Grenade"],
        [PlayerClass.Recon] = ["Stockman", "Smoke Grenade"],
    };

    /// <summary>What opens the customizer for each slot.</summary>
    private static readonly Action<kx_ClassCustomize>[] Wrenches =
    [
        screen => screen.SetSlot1(),
        screen => screen.SetSlot2(),
        screen => screen.SetSlot3(),
        screen => screen.SetSlot4(),
    ];

    private static readonly Template WeaponRow = new("Weapon row", BuildRow);

    public static void Build(MenuParts menu, Widget page)
    {
        var cards = page.Column(Theme.Gap).Wide(CardsWidth);
        var title = cards.Title();
        cards.Tabs(ClassTabs).Tall(Theme.ControlHeight);
        // One card is made for each LoadoutSlot in ascending order, and none of them may touch the
        // screen yet, since it is created further down.
        HudClassContent[] slots = [.. Enum.GetValues<LoadoutSlot>().Select(slot => SlotCard(cards, slot))];
        page.Spacer();

        var side = page.Card().AsColumn(12).Wide(ListWidth);
        var heading = side.Stack();
        var screen = menu
            .Scene.Create("Loadout")
            .Add(
                new kx_ClassCustomize
                {
                    SceneToReturn = SceneNames.MainMenu,
                    WeaponsOf = WeaponsOf,
                    Cards = slots,
                    ClassText = title,
                    GunSelectTemplates = WeaponRow,
                    PanelWeaponList = side.List(),
                }
            );
        // The headings lie on top of each other in one stack and only the current slot's shows.
        // Each pass of the loop has its own slot variable, so each condition keeps the right one.
        foreach (var slot in Enum.GetValues<LoadoutSlot>())
            heading.Heading(NameOf(slot)).Called("List heading").ShownWhile(() => screen.CurrentSlot == slot);

        // The two conditions are opposites, so one note shows at a time. Assault is the class
        // without an entry in ClassWeapons.
        side.Note("loadout.moreInShop").Font(Theme.SmallText).ShownWhile(() => Chosen == PlayerClass.Assault);
        side.Note("loadout.classNote").Font(Theme.SmallText).ShownWhile(() => Chosen != PlayerClass.Assault);
        side.MainButton("loadout.done", screen.SaveClass).Clicked += screen.ReturnToScene;
        // The screen sits on an entity outside the page, so being shown is noticed by this
        // component on the page's own entity.
        page.Entity.Add(new Opening(screen));
    }

    private static PlayerClass Chosen => kx_ClassManager.Instance.m_Class;

    private static string NameOf(LoadoutSlot slot) => $"loadout.slot{slot}";

    /// <summary>
    /// A class without an entry in ClassWeapons gets the whole arsenal, because the failed lookup
    /// already passes the test. For the others a weapon stays if it is unlocked or named in the
    /// entry: an Engineer with nothing unlocked sees just Drover 12 and Gnat. Names are compared
    /// exactly, so renaming a weapon means changing ClassWeapons too.
    /// </summary>
    private static IEnumerable<ClassInfo> WeaponsOf(PlayerClass playerClass) =>
        Arsenal
            .Weapons.Select(design => new ClassInfo(design.Id))
            .Where(it =>
                !ClassWeapons.TryGetValue(playerClass, out var own) || it.Info.unlock || own.Contains(it.Info.Name)
            );

    private static void ClassTabs(Widget tabs)
    {
        foreach (var playerClass in ClassKey.MenuOrder)
        {
            // The highlight follows the class that the manager holds, not the last press, so it
            // also follows a change made elsewhere.
            var tab = tabs.Tab($"match.class{playerClass}").Growing().ChosenWhile(() => Chosen == playerClass);
            tab.Clicked += tab.Entity.Add(new kx_ClassButtonHandler { m_PlayerClass = playerClass }).SendNewClass;
        }
    }

    private static HudClassContent SlotCard(Widget cards, LoadoutSlot slot)
    {
        var row = cards.Row(Theme.Gap).Justified(Align.Start, across: Align.Stretch).Growing();
        var card = row.CardButton($"slot {slot}", () => kx_ClassCustomize.Instance.ShowList(slot), _ => { });
        card.AsRow(Theme.Margin).Justified(Align.Start, across: Align.Stretch).Padded((Theme.Padding, 12)).Growing();
        // The screen does not exist while the cards are built, so it is looked up on first use.
        // The Lazy then keeps what it found, so nothing may read its Value before Build has
        // created the screen.
        var screen = new Lazy<kx_ClassCustomize>(() => kx_ClassCustomize.Instance);
        card.ChosenWhile(() => screen.Value.CurrentSlot == slot);

        var weapon = card.Column(2).Growing();
        weapon.Heading(NameOf(slot));
        var icon = weapon.Picture().Growing();
        var name = weapon.Text().Font(16, Weight.Bold);
        var bars = card.Column(6).Wide(160).Justified(Align.Centre);

        // The slot's number is the index into Wrenches, so the entries there must stay in the
        // order of the LoadoutSlot values, counted from 0.
        var customize = row.BareButton($"customize {slot}", () => Wrenches[(int)slot](screen.Value)).Wide(48);
        (customize.Fill, customize.Radius) = (Theme.Raised, Theme.Radius);
        customize.Icon(Icons.Wrench, 22);
        // Arguments are worked out from left to right, and each Bar call adds a bar to the column,
        // so this order is also the order on the card.
        return new(icon, name, Bar("loadout.damage"), Bar("loadout.accuracy"), Bar("loadout.fireRate"));

        FigureBar Bar(string title)
        {
            var stat = bars.StatBar(title);
            return new(stat.Bar, stat.Value);
        }
    }

    private static void BuildRow(Entity root)
    {
        var button = root.AsChoiceRow().Tall(60);
        // The picture and the text are added to the button as these properties are set, so their
        // order here places the icon before the name.
        var row = root.Add(
            new kx_ClassInfoUI
            {
                Icon = button.Picture().Sized(112, 42),
                NameText = button.Text().Font(14).Bold().Growing(),
            }
        );
        button.ChosenWhile(() => row.IsEquipped).Clicked += row.ChangeSlot;
    }

    /// <summary>Makes the root of a template a row that can be picked from a list.</summary>
    internal static Button AsChoiceRow(this Entity root) =>
        root.Add(
                new Button
                {
                    Look = Theme.Plain,
                    Radius = Theme.ControlRadius,
                    Fill = Theme.Raised with { A = 0.55f },
                    ChosenWhenDisabled = true,
                }
            )
            .AsRow(12)
            .Padded((12, Theme.Gap));

    /// <summary>Brings the screen up to date with purchases and the language each time its tab is opened.</summary>
    private sealed class Opening(kx_ClassCustomize screen) : Component
    {
        protected override void OnEnabled()
        {
            // The class is taken before the list is shown, so that ShowList runs with the current
            // class already in place.
            screen.TakeCurrentClass();
            screen.ShowList(screen.CurrentSlot);
        }
    }
}
