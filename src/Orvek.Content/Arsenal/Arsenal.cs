/*
 * Holds the fixed table of weapons and turns it into the catalogue that a player carries. Weapons
 * is shared, while Catalogue makes new kx_GunInfo objects on each call, so unlocking something for
 * one player leaves the table and other catalogues alone. The first Describe copies a weapon's
 * figures and offer and collects its skins from Camouflage.All; the second does the same for a
 * single skin. Swung and Lobbed fill in the figures that blades and throwables have in common, so
 * their rows state only what differs.
 */
using static Orvek.Content.Offer;
using static Orvek.Game.GunType;

namespace Orvek.Content;

/// <summary>Every weapon of the game.</summary>
public static class Arsenal
{
    /// <summary>
    /// These constants repeat the IDs of table rows and must agree with them: 0 is the Scar-L, 28
    /// the Monolith. The rows run from 0 to 31 without a gap, so an ID is also the weapon's
    /// position in the list, which holds only as long as new rows go at the end. Names matter too:
    /// the title picture finds its weapons by name, with a First that throws if there is none.
    /// </summary>
    public const int ScarL = 0;
    /// <summary>
    /// Hides the GunType member of the same name that the static using brings in. That is why the
    /// table spells out GunType.Grenade where the other types stand alone.
    /// </summary>
    public const int Grenade = 3;
    public const int Molotov = 5;
    public const int SmokeGrenade = 6;
    public const int Monolith = 28;

    /// <summary>
    /// The weapons by ID. IDs are stored and sent, so rows are only ever added. The kill feed shows a head for ID 6,
    /// which is why that is the one weapon that cannot kill.
    /// </summary>
    // csharpier-ignore
    public static IReadOnlyList<WeaponDesign> Weapons { get; } =
    [
        //       name             type        damage  rate   reload range accuracy weight rounds spare recoil
        new( 0, "Scar-L",         Machinegun, new( 21, 0.1f,   2.3f, 300, 4, 1,  30, 5, 2.2f), Issued,      Rifles.ScarL,          Report.Rifle),
        new( 1, "Warden P9",      Pistol,     new( 25, 0.16f,  1.5f, 120, 3, 0,  15, 5, 2.4f), Issued,      Pistols.Warden,        Report.Pistol),
        new( 2, "Talon",          Knife,      Swung(55, 0.6f, reach: 2),                       Issued,      Blades.Talon),
        new( 3, "Grenade",        GunType.Grenade, Lobbed(130, spare: 1),                      Issued,      Throwables.Grenade),
        new( 4, "AWM",            Sniper,     new(100, 1.45f,  3.2f, 900, 5, 2,   5, 5, 5),    Coins(450),  Snipers.Awm,           Report.Sniper),
        new( 5, "Molotov",        GunType.Grenade, Lobbed(15, spare: 1),                       Orods(200),  Throwables.Molotov),
        new( 6, "Smoke Grenade",  GunType.Grenade, Lobbed(0, spare: 2),                        Orods(80),   Throwables.Smoke),
        new( 7, "Korvat 62",      Machinegun, new( 26, 0.115f, 2.6f, 280, 3, 1,  30, 4, 3.4f), Orods(600),  Rifles.Korvat,         Report.Rifle),
        new( 8, "Drover 12",      Shotgun,    new( 13, 0.9f,   3.2f,  40, 2, 1,   6, 5, 5),    Orods(400),  Shotguns.Drover,       Report.Shotgun),
        new( 9, "Wisp",           Machinegun, new( 15, 0.063f, 1.8f, 130, 2, 0,  30, 6, 1.5f), Orods(120),  SubmachineGuns.Wisp,   Report.Submachine),
        new(10, "Triad B3",       Burst,      new( 27, 0.36f,  2.4f, 380, 5, 1,  24, 6, 2),    Orods(700),  Rifles.Triad,          Report.Rifle),
        new(11, "Two Axe",        Knife,      Swung(100, 0.95f, reach: 2, weight: 1),          Coins(260),  Blades.TwoAxe),
        new(12, "Heron SR",       Sniper,     new( 52, 0.45f,  2.8f, 650, 4, 1,  10, 5, 4),    Orods(1100), Snipers.Heron,         Report.Marksman),
        new(13, "Marten K4",      Machinegun, new( 19, 0.083f, 2.1f, 280, 4, 1,  30, 5, 1.8f), Orods(800),  Rifles.Marten,         Report.Rifle),
        new(14, "Oxhide LMG",     Machinegun, new( 22, 0.095f, 4.8f, 340, 2, 2, 100, 2, 2.8f), Coins(400),  Rifles.Oxhide,         Report.MachineGun),
        new(15, "Twinbore",       Shotgun,    new( 15, 0.32f,  2.2f,  30, 1, 1,   2, 14, 5),   Orods(500),  Shotguns.Twinbore,     Report.Shotgun),
        new(16, "Magistrate",     Pistol,     new( 52, 0.5f,   2.5f, 180, 4, 0,   6, 6, 5),    Orods(550),  Pistols.Magistrate,    Report.Magnum),
        new(17, "Vesper SD",      Machinegun, new( 17, 0.078f, 2.1f, 160, 4, 0,  30, 5, 1.2f), Coins(280),  SubmachineGuns.Vesper, Report.Submachine, silenced: true),
        new(18, "Halberd",        Machinegun, new( 22, 0.1f,   2.8f, 360, 5, 1,  30, 5, 1.9f), Coins(360),  Rifles.Halberd,        Report.Rifle),
        new(19, "Rattler 12",     Shotgun,    new(  8, 0.34f,  3.6f,  35, 2, 1,   7, 5, 4),    Coins(300),  Shotguns.Rattler,      Report.Shotgun),
        new(20, "Canecutter",     Knife,      Swung(70, 0.8f, reach: 3),                       Orods(150),  Blades.Canecutter),
        new(21, "Sable 45",       Pistol,     new( 34, 0.24f,  1.7f, 140, 4, 0,   8, 7, 3.4f), Issued,      Pistols.Sable,         Report.Pistol),
        new(22, "Gnat",           Pistol,     new( 14, 0.075f, 1.8f,  80, 2, 0,  22, 5, 1.8f), Orods(250),  Pistols.Gnat,          Report.Submachine, selective: true),
        new(23, "Tern PDW",       Machinegun, new( 15, 0.07f,  2.9f, 170, 3, 0,  50, 3, 1.4f), Coins(290),  SubmachineGuns.Tern,   Report.Submachine),
        new(24, "Gantry",         Machinegun, new( 34, 0.165f, 2.8f, 450, 4, 2,  20, 5, 4.2f), Orods(950),  Rifles.Gantry,         Report.Marksman),
        new(25, "Cadence",        Burst,      new( 23, 0.29f,  2.7f, 300, 4, 1,  27, 6, 1.6f), Orods(750),  Rifles.Cadence,        Report.Rifle),
        new(26, "Ironclad 50",    Pistol,     new( 48, 0.4f,   2,    160, 3, 1,   7, 5, 5),    Coins(220),  Pistols.Ironclad,      Report.Magnum),
        new(27, "Furrow 28",      Machinegun, new( 20, 0.09f,  3.2f, 140, 2, 1,  50, 3, 2.5f), Orods(650),  SubmachineGuns.Furrow, Report.Submachine),
        new(28, "Monolith",       Sniper,     new( 95, 0.95f,  3.9f, 1000, 4, 3,  6, 4, 5),    Coins(650),  Snipers.Monolith,      Report.Sniper),
        new(29, "Stockman",       Sniper,     new( 68, 0.8f,   3.4f, 350, 4, 0,   7, 5, 4.4f), Orods(500),  Snipers.Stockman,      Report.Marksman),
        new(30, "Latchkey",       Shotgun,    new( 12, 0.75f,  2.4f,  25, 1, 0,   4, 7, 5),    Orods(100),  Shotguns.Latchkey,     Report.Shotgun),
        new(31, "Hookbill",       Knife,      Swung(40, 0.4f, reach: 2),                       Coins(180),  Blades.Hookbill),
    ];

    /// <summary>A fresh catalogue for one player, who owns what is issued.</summary>
    public static List<kx_GunInfo> Catalogue() => [.. Weapons.Select(Describe)];

    /// <summary>
    /// Issued weapons start unlocked; the rest carry a price and the flags for how they can be had.
    /// oCoin and goldSandik are both read from InOCoins, so the two always agree. For the skins,
    /// Index comes before Where, so each keeps its position in the whole camouflage list, not its
    /// place among this weapon's own. If a weapon's camouflages stood at 0 and 3, their indexes
    /// would stay 0 and 3. A weapon with no camouflage gets an empty list.
    /// </summary>
    private static kx_GunInfo Describe(WeaponDesign weapon) =>
        new()
        {
            Name = weapon.Name,
            Type = weapon.Type,
            Damage = weapon.Figures.Damage,
            FireRate = weapon.Figures.FireRate,
            ReloadTime = weapon.Figures.ReloadTime,
            Range = weapon.Figures.Range,
            Accuracy = weapon.Figures.Accuracy,
            Weight = weapon.Figures.Weight,
            Price = weapon.Offer.Price,
            unlock = weapon.Offer.IsIssued,
            nCoin = weapon.Offer.InDOrods,
            oCoin = weapon.Offer.InOCoins,
            silverSandik = weapon.Offer.InSilverChest,
            goldSandik = weapon.Offer.InOCoins,
            GunIcon = weapon.Icon,
            PickUpTemplate = WeaponPickUps.Of(weapon),
            Gunskin =
            [
                .. Camouflage
                    .All.Index()
                    .Where(camo => camo.Item.SoldOn == weapon.Id)
                    .Select(camo => Describe(camo.Item, camo.Index)),
            ],
        };

    /// <summary>
    /// The index counts through all camouflages, from 0. The skin's ID is one more, while the
    /// picture is taken at the index itself: index 3 gives ID 4 and the picture at 3. No skin
    /// therefore has ID 0, and IDs are unique across weapons. Moving an entry within Camouflage.All
    /// changes its ID, and the pictures have to be in the same order as that list.
    /// </summary>
    private static SkinInfo Describe(Camouflage camouflage, int index) =>
        new()
        {
            skinID = index + 1,
            skinName = camouflage.Name,
            ucret = camouflage.Offer.Price,
            nCoin = camouflage.Offer.InDOrods,
            oCoin = camouflage.Offer.InOCoins,
            silverSandik = camouflage.Offer.InSilverChest,
            goldSandik = camouflage.Offer.InOCoins,
            skinIcon = WeaponPictures.Skins[index],
        };

    /// <summary>
    /// A blade's reach goes into Range, and it counts as one round with none spare. The Talon thus
    /// becomes damage 55, rate 0.6, range 2 and weight 0; only a heavier blade, such as the Two Axe
    /// with 1, needs to give a weight.
    /// </summary>
    private static WeaponFigures Swung(int damage, float rate, int reach, int weight = 0) =>
        new(damage, rate, ReloadTime: 1, reach, Accuracy: 5, weight, Rounds: 1, Spare: 0, Recoil: 1);

    /// <summary>
    /// Throwables share rate, reload time and a range of 40, and hold one round at a time; the
    /// spare ones are given by the row. The Smoke Grenade has damage 0 and 2 spare, the Grenade
    /// damage 130 and 1 spare.
    /// </summary>
    private static WeaponFigures Lobbed(int damage, int spare) =>
        new(damage, FireRate: 1, ReloadTime: 0.6f, Range: 40, Accuracy: 3, Weight: 0, Rounds: 1, spare, Recoil: 1);
}
