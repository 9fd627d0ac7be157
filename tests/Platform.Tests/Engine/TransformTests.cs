/*
 * Checks Transform's conversions between local and world space, its Euler angles, and its lookup
 * of children by path. The expected values follow from one convention: a yaw of 90 degrees turns
 * local z onto world x and local x onto negative world z. Comparisons go through the AssertNear
 * helpers, because the rotations leave small rounding errors.
 */
using System.Numerics;

namespace Laneweave.Platform.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void ParentingKeepsTheWorldPoseOrTheLocalValues()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        // The world offset from the parent is (0, 0, 4). Undoing the yaw gives (-4, 0, 0) and
        // dividing by the scale of 2 gives (-2, 0, 0); the local scale becomes 1 / 2 to keep the
        // world size.
        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(10, 0, 4);
        kept.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(10, 0, 4), kept.position);
        AssertNear(new Vector3(-2, 0, 0), kept.localPosition);
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), kept.localScale);

        // Here the local values stay and the world pose moves: local z of 1 is scaled to 2, turned
        // onto world x and added to the parent's 10, giving 12.
        var local = new GameObject("local").transform;
        local.localPosition = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        AssertNear(new Vector3(0, 0, 1), local.localPosition);
        AssertNear(new Vector3(12, 0, 0), local.position);
    }

    /// <summary>
    /// With a scale of 0 on local z, a world position cannot be converted back by plain division.
    /// The other two axes must still come out right and no NaN may appear.
    /// </summary>
    [Fact]
    public void AParentFlattenedToZeroOnOneAxisStillPlacesItsChildrenOnTheOthers()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 2, 5);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var moved = new GameObject("moved").transform;
        moved.SetParent(parent, worldPositionStays: false);
        moved.localPosition = new Vector3(1, 0, 3);
        parent.localScale = new Vector3(2, 1, 0);

        moved.position = new Vector3(10, 3, 1);
        var adopted = new GameObject("adopted").transform;
        adopted.position = new Vector3(10, 4, 9);
        adopted.SetParent(parent, worldPositionStays: true);

        // Yaw 90 turns local z onto world x: the flattened axis is world x, the others must match.
        AssertNear(new Vector3(10, 3, 1), moved.position);
        AssertNear(new Vector3(10, 4, 9), adopted.position);
        AssertNear(new Vector3(10, 4, 9), parent.TransformPoint(parent.InverseTransformPoint(new Vector3(10, 4, 9))));
        // Restoring the scale reveals the local z that was set before the flattening: moving the
        // child in world space must have left its 3 untouched.
        parent.localScale = Vector3.One;
        Assert.Equal(3f, moved.localPosition.Z, 4);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void EulerAnglesTurnForwardAsExpected(float x, float y, float z, float fx, float fy, float fz)
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.forward);
        // Compares rotations instead of angles, since different Euler triples can describe the
        // same turn, notably at a pitch of -90.
        AssertNear(Rotation.Euler(t.eulerAngles), t.rotation, rotation: true);
    }

    /// <summary>
    /// Transform.Find reaches children below an inactive parent, whereas GameObject.Find skips
    /// TxtLoading because its parent is inactive.
    /// </summary>
    [Fact]
    public void FindFollowsPathsThroughInactiveChildren()
    {
        using var run = new HeadlessRunner();
        var root = new GameObject("SdkLoading").transform;
        var img = new GameObject("ImgLoading").transform;
        img.SetParent(root);
        img.gameObject.SetActive(false);
        var txt = new GameObject("TxtLoading").transform;
        txt.SetParent(img);

        Assert.Same(txt, root.Find("ImgLoading/TxtLoading"));
        Assert.Null(root.Find("ImgLoading/Nope"));
        Assert.Null(GameObject.Find("TxtLoading"));
        // Putting the root under its own grandchild would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(txt));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation; 0.9999 allows about 1.6
    /// degrees of difference.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual, bool rotation) =>
        Assert.True(rotation && MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
