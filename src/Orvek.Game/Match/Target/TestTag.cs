namespace Orvek.Game;

/// <summary>Lets a scene's events tag its object as a target or as a friend.</summary>
public sealed class TestTag : Component
{
    public static TestTag? instance => GameHost.Current.Scene.Find<TestTag>();

    public void TagAyarla() => Entity.Tag = "Hedef";

    public void TagAyarlaHedef() => Entity.Tag = "Friend";
}
