/*
 * Pins down how rotations and parent-child placement behave, with expected values worked out by
 * hand. The first test turns forward by a set of angles, then reads the angles back and rebuilds
 * the rotation from its own forward and up. The second moves a child together with its parent and
 * then sets it free. Results are compared by distance, with a tolerance of 0.01.
 */
namespace Orvek.Engine.Tests;

public sealed class PoseTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(300, 180, 45, 0, 0.866f, -0.5f)]
    public void Angles_turn_the_left_handed_way_and_read_back(
        float x,
        float y,
        float z,
        float aheadX,
        float aheadY,
        float aheadZ
    )
    {
        // Roll acts first, then pitch, then yaw, with forward along +Z. In the third row, pitch
        // 300 is 60 degrees upwards and gives (0, 0.866, 0.5), and yaw 180 turns that to (0,
        // 0.866, -0.5). The roll of 45 leaves forward alone, so only the two checks after it can
        // catch a wrong roll.
        var rotation = Quaternion.FromAngles(x, y, z);

        AssertNear(new Vector3(aheadX, aheadY, aheadZ), rotation.Turn(Vector3.Forward));
        AssertNear(new Vector3(x, y, z), rotation.Angles);
        Assert.True(
            rotation.AngleTo(Quaternion.Facing(rotation.Turn(Vector3.Forward), rotation.Turn(Vector3.Up))) < 0.01f
        );
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_set_free()
    {
        var parent = new BareHost().Scene.Create("parent");
        var child = parent.Create("child", Vector3.Forward);
        AssertNear(Vector3.Forward, child.Position);

        // The child's offset (0, 0, 1) is doubled to (0, 0, 2), turned by the yaw of 90 to (2, 0,
        // 0) and lifted by the parent's position to (2, 1, 0).
        parent.Place(Vector3.Up, Quaternion.FromAngles(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        child.MoveUnder(null);
        // The parent moves only after the child is free, so a child that still followed it would
        // end at height 0 instead of 1.
        parent.Position = Vector3.Zero;

        AssertNear(new Vector3(2, 1, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new Vector3(2), child.Scale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
