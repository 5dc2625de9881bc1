using System.Globalization;

namespace Orvek.Game;

/// <summary>Small shared operations: scene loading, the pointer, time text, distances and angles.</summary>
public static partial class kx_UtilityHelper
{
    /// <summary>Whether the touch scheme is on, rather than keyboard and mouse.</summary>
    public static bool isMobile => GameHost.Current.Input.IsTouchScheme;

    /// <summary>Whether the player's input goes to the soldier: with touch always, else while the pointer is captured.</summary>
    public static bool GetCursorState => isMobile || GameHost.Current.Input.CapturesPointer;

    public static void LockCursor(bool locked) => GameHost.Current.Input.CapturesPointer = locked;

    public static void LoadLevel(string scene) => GameHost.Current.LoadScene(scene);

    public static void LoadLevel(int buildIndex) => GameHost.Current.LoadScene(buildIndex);

    public static string GetTimeFormat(float minutes, float seconds) =>
        $"{GetDoubleChar(minutes)}:{GetDoubleChar(seconds)}";

    public static string GetDoubleChar(float number) => number.ToString("00", CultureInfo.InvariantCulture);

    public static string GetThreefoldChar(float number) => number.ToString("000", CultureInfo.InvariantCulture);

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static float GetDistance(Vector3 a, Vector3 b) => Distance(a, b);

    /// <summary>Limits an angle, after taking one whole turn off one that has gone past a turn.</summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(
            angle < -360 ? angle + 360
                : angle > 360 ? angle - 360
                : angle,
            min,
            max
        );

    /// <summary>The signed angle from one direction to another, seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 a, Vector3 b, Vector3 axis)
    {
        (a, b) = (a.OnPlane(axis), b.OnPlane(axis));
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -a.AngleTo(b) : a.AngleTo(b);
    }
}
