/*
 * Builds one setting object per stored preference, with its key, default and range, and registers
 * each in one list that Load, Store and IsStored walk. Building reads no preference: until Load
 * runs, numbers and levels are 0 and flags are off, so Load has to come before Store or ApplyTo. A
 * settings panel keeps one instance, changes it through its controls, then stores and applies it,
 * while ApplyStored loads and applies an instance of its own and lets it go.
 */
namespace Orvek.Game;

/// <summary>The device's settings as a screen holds them. Every one is loaded, so saving never loses another screen's.</summary>
public sealed class ClientSettings
{
    /// <summary>
    /// Filled through Add alone; a setting left out of it would not be loaded, stored or counted in
    /// IsStored.
    /// </summary>
    private readonly List<Setting> all = [];

    public ClientSettings(kx_GameData.DefaultSettingsData defaults)
    {
        // A label's position is its level, so "HIGH" is 3. The chosen label is stored as text too;
        // if it is later renamed, Load no longer finds it and falls back to the saved number.
        Quality = Add(
            new LevelSetting(
                PropertiesKeys.Quality,
                "quality",
                defaults.DefaultQualityLevel,
                "VERY LOW",
                "LOW",
                "MEDIUM",
                "HIGH",
                "VERY HIGH",
                "ULTRA"
            )
        );
        Filtering = Add(
            new LevelSetting(
                PropertiesKeys.Aniso,
                "aniso",
                defaults.DefaultAnisoTropic,
                "DISABLE",
                "ENABLE",
                "FORCE ENABLE"
            )
        );
        Shadows = Add(
            new LevelSetting(PropertiesKeys.Shadow, "shadow", defaults.DefaultShadow, "DISABLE", "HARD ONLY", "ALL")
        );
        Volume = Add(new NumberSetting(PropertiesKeys.Volume, defaults.DefaultVolume, 0, 1));
        // The default is also the ceiling, so the music plays at its loudest until the player
        // lowers it.
        BackgroundVolume = Add(
            new NumberSetting(
                PropertiesKeys.BackgroundVolume,
                kx_Lobby.MaxBackgroundVolume,
                0,
                kx_Lobby.MaxBackgroundVolume
            )
        );
        Sensitivity = Look(PropertiesKeys.Sensitivity, defaults.DefaultSensitivity, max: 20);
        AimSensitivity = Look(PropertiesKeys.SensitivityAim, defaults.DefaultSensitivityAim);
        AimSensitive2x = Look(PropertiesKeys.SensitivityAimxx);
        AimSensitive4x = Look(PropertiesKeys.SensitivityAimxxxx);
        AimSensitive6x = Look(PropertiesKeys.SensitivityAimxxxxxx);
        AimSensitive8x = Look(PropertiesKeys.SensitivityAimxxxxxxxx);
        MuteVoice = Add(new FlagSetting(PropertiesKeys.MuteVoiceChat));
        PushToTalk = Add(new FlagSetting(PropertiesKeys.PushToTalk));
        FrameRate = Add(new FlagSetting(PropertiesKeys.FrameRate, defaults.DefaultShowFrameRate));
        InvertHorizontal = Add(new FlagSetting(PropertiesKeys.InvertMouseHorizontal));
        InvertVertical = Add(new FlagSetting(PropertiesKeys.InvertMouseVertical));
        WeaponFov = Add(new NumberSetting(PropertiesKeys.WeaponFov, defaults.DefaultWeaponFoV, 45, 75));
        MotionBlur = Add(new FlagSetting(PropertiesKeys.MotionBlur, defaults.DefaultMotionBlur));

        // Without a fallback the default depends on the key: 2 for AimSensitive2x, 0.5 for
        // AimSensitive8x. The floor of 0.1 means that a stored 0 loads as 0.1, so looking around
        // never stops altogether.
        NumberSetting Look(string key, float? fallback = null, float max = 10) =>
            Add(new NumberSetting(key, fallback ?? DefaultScopeSensitivity(key), 0.1f, max));
    }

    public LevelSetting Quality { get; }
    public LevelSetting Filtering { get; }
    public LevelSetting Shadows { get; }
    public NumberSetting Volume { get; }

    /// <summary>Of the menu's music.</summary>
    public NumberSetting BackgroundVolume { get; }
    public NumberSetting Sensitivity { get; }
    public NumberSetting AimSensitivity { get; }
    public NumberSetting AimSensitive2x { get; }
    public NumberSetting AimSensitive4x { get; }
    public NumberSetting AimSensitive6x { get; }
    public NumberSetting AimSensitive8x { get; }
    public NumberSetting WeaponFov { get; }
    public FlagSetting MuteVoice { get; }
    public FlagSetting PushToTalk { get; }
    public FlagSetting FrameRate { get; }
    public FlagSetting InvertHorizontal { get; }
    public FlagSetting InvertVertical { get; }
    public FlagSetting MotionBlur { get; }

    /// <summary>Whether loading would change nothing.</summary>
    public bool IsStored => all.TrueForAll(static setting => setting.IsStored);

    /// <summary>Slower for each higher power, so that a scope's picture moves about as fast as the naked view.</summary>
    public static float DefaultScopeSensitivity(string key) =>
        key switch
        {
            PropertiesKeys.SensitivityAimxxxx => 1,
            PropertiesKeys.SensitivityAimxxxxxx => 0.7f,
            PropertiesKeys.SensitivityAimxxxxxxxx => 0.5f,
            _ => 2,
        };

    /// <summary>For a scene that has no settings screen.</summary>
    public static void ApplyStored(GameHost host)
    {
        var settings = new ClientSettings(kx_GameData.Instance.DefaultSettings);
        // Without this, ApplyTo would put level 0 and volume 0 into force: the lowest quality and
        // silence.
        settings.Load();
        settings.ApplyTo(host);
    }

    public void Load() => all.ForEach(setting => setting.Load());

    /// <summary>
    /// Writes every setting, changed or not, so one that was never loaded would overwrite the
    /// player's value with 0 or off.
    /// </summary>
    public void Store() => all.ForEach(setting => setting.Store());

    /// <summary>Puts into force what holds in every scene: the graphics levels and the master volume.</summary>
    public void ApplyTo(GameHost host)
    {
        host.Graphics.Quality = Quality.Level;
        // The level is cast by number, so the order of the labels has to follow the enum's values;
        // the same goes for the shadows.
        host.Graphics.Filtering = (TextureFiltering)Filtering.Level;
        host.Graphics.Shadows = (Shadows)Shadows.Level;
        host.Audio.Volume = Volume.Value;
    }

    /// <summary>
    /// Returns the setting in its own type, so that the constructor can register it and assign the
    /// property in one step.
    /// </summary>
    private T Add<T>(T setting)
        where T : Setting
    {
        all.Add(setting);
        return setting;
    }
}
