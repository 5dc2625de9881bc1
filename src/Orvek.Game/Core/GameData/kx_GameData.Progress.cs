/*
 * Gives the rest of the game a load call and a set call for each mission and lifetime counter. A
 * load call reads the device's preferences into the counter's Value; a set call writes the new
 * count back through the same ProgressCounter. The calls return nothing, so a caller loads first
 * and then reads Value from gorevler or userStats. The counters carry no account in their keys, so
 * accounts on one device share them.
 */
namespace Orvek.Game;

public sealed partial class kx_GameData
{
    public Gorevler gorevler { get; } = new();
    public UserStats userStats { get; } = new();

    public void OnKisiLoad() => gorevler.onKisiOdulSet.Load();

    /// <summary>
    /// Add reloads before it stores, so with 4 stored, an amount of 1 writes 5 but leaves Value at
    /// 4. Call OnKisiLoad again before comparing Value with a goal.
    /// </summary>
    public void SetOnkisi(int amount) => gorevler.onKisiOdulSet.Add(amount);

    public void OnHeadShotLoad() => gorevler.onHeadShotSet.Load();

    public void SetOnHeadShot(int amount) => gorevler.onHeadShotSet.Add(amount);

    /// <summary>
    /// Value is already current after SetHModeBes, because Replace sets it as well as the stored
    /// text; this load matters when nothing has been set since the game started.
    /// </summary>
    public void HModeBesLoad() => gorevler.hMod5dakSet.Load();

    /// <summary>Replaces the seconds spent in the running match; every other counter is added to.</summary>
    public void SetHModeBes(float seconds) => gorevler.hMod5dakSet.Replace(seconds);

    public void HModeBitirLoad() => gorevler.hModOyunBitirSet.Load();

    public void SetHModeBitir(int amount) => gorevler.hModOyunBitirSet.Add(amount);

    public void SclarLOnLoad() => gorevler.scarLonKisiSet.Load();

    public void SetScarLon(int amount) => gorevler.scarLonKisiSet.Add(amount);

    public void SclarLOnHeadLoad() => gorevler.scarLHeadShotSet.Load();

    public void SetScarLonHead(int amount) => gorevler.scarLHeadShotSet.Add(amount);

    public void AwmBesLoad() => gorevler.awmBesKisiSet.Load();

    public void SetAwmBes(int amount) => gorevler.awmBesKisiSet.Add(amount);

    public void AwmHeadLoad() => gorevler.awmHeadShotSet.Load();

    public void SetAwmHead(int amount) => gorevler.awmHeadShotSet.Add(amount);

    public void TwoAxeBesLoad() => gorevler.twoAxeBesKisiSet.Load();

    public void SetTwoAxe(int amount) => gorevler.twoAxeBesKisiSet.Add(amount);

    public void GalibiyetLoad() => userStats.galibiyetSet.Load();

    public void SetGalibiyet(int amount) => userStats.galibiyetSet.Add(amount);

    public void ToplamMacLoad() => userStats.toplamMacSet.Load();

    public void SetToplamMac(int amount) => userStats.toplamMacSet.Add(amount);

    public void ToplamOynamaSuresiLoad() => userStats.toplamOynamaSuresiSet.Load();

    /// <summary>
    /// Adds to the stored total, so pass only the seconds since the last call: passing 60 and then
    /// 90 stores 150.
    /// </summary>
    public void SetToplamOynamaSuresi(float amount) => userStats.toplamOynamaSuresiSet.Add(amount);

    public void ToplamOldurmeLoad() => userStats.toplamOldurmeSet.Load();

    public void SetToplamOldurme(int amount) => userStats.toplamOldurmeSet.Add(amount);

    public void ToplamHeadShotLoad() => userStats.toplamHeadShotSet.Load();

    public void SetToplamHeadShot(int amount) => userStats.toplamHeadShotSet.Add(amount);

    /// <summary>The missions: how far each has come, and whether its completion was shown since the game started.</summary>
    public sealed class Gorevler
    {
        /// <summary>
        /// The strings are the preference keys under which players' counts already lie, so a
        /// changed key starts that mission again from zero. Text that is missing or does not parse
        /// also loads as zero.
        /// </summary>
        public ProgressCounter<int> onKisiOdulSet { get; } = new("onkisiodul");
        public ProgressCounter<int> onHeadShotSet { get; } = new("onheadshotodul");
        /// <summary>
        /// Held as a float, stored in the invariant culture so that the decimal point reads back
        /// under any device language. As an int counter, a stored "12.5" would fail to parse and
        /// load as 0.
        /// </summary>
        public ProgressCounter<float> hMod5dakSet { get; } = new("hmodbesodul");
        public ProgressCounter<int> hModOyunBitirSet { get; } = new("hmodbitir");
        public ProgressCounter<int> scarLonKisiSet { get; } = new("scarlonodul");
        public ProgressCounter<int> scarLHeadShotSet { get; } = new("scarlonheadodul");
        public ProgressCounter<int> awmBesKisiSet { get; } = new("awmbesodul");
        public ProgressCounter<int> awmHeadShotSet { get; } = new("awmheadodul");
        public ProgressCounter<int> twoAxeBesKisiSet { get; } = new("twoaxebesodul");

        /// <summary>
        /// These flags are plain fields with no preference behind them: they start false with each
        /// new Gorevler, while the counters above keep their stored counts.
        /// </summary>
        public bool isOnkisi;
        public bool isOnheadShot;
        public bool isHmodBesDak;
        public bool isHmodBitti;
        public bool isScarlOnkisi;
        public bool isScarlOnHeadShot;
        public bool isAwmBesKisi;
        public bool isAwmHeadShot;
        public bool isTwoAxeBesKisi;
    }

    /// <summary>The lifetime statistics: wins, matches, seconds played, kills and head shots.</summary>
    public sealed class UserStats
    {
        public ProgressCounter<int> galibiyetSet { get; } = new("setgalibiyet");
        public ProgressCounter<int> toplamMacSet { get; } = new("settoplammac");
        public ProgressCounter<float> toplamOynamaSuresiSet { get; } = new("toplamoynamasuresi");
        /// <summary>
        /// The key is spelled differently from the property; keep it as it is, or the kills stored
        /// under it are no longer found.
        /// </summary>
        public ProgressCounter<int> toplamOldurmeSet { get; } = new("toplaoldurme");
        public ProgressCounter<int> toplamHeadShotSet { get; } = new("toplamheadshot");
    }
}
