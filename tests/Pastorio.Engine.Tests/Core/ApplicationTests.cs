/*
 * Covers engine-wide services, namely opening addresses, the device id and saved settings, and
 * then the transform hierarchy. Each test creates its own headless host and disposes it at the
 * end. Most transform tests read a derived value, change something in the hierarchy and read
 * again, so a value kept from before the change would show up as a failure.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.invalid/refund", true)]
    [InlineData("http://example.invalid/store?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("not an address", false)]
    public void Only_http_and_https_addresses_are_opened(string address, bool opened)
    {
        using var host = EngineHost.CreateHeadless();
        Assert.Equal(opened, Application.OpenUrl(address));
        // The headless host lists the addresses it was asked to open, so a refused one must leave
        // no entry.
        Assert.Equal(opened ? 1 : 0, host.OpenedUrls.Count);
    }

    [Fact]
    public void Device_id_is_stable_across_runs_and_settings_are_saved_at_quit()
    {
        var root = Path.Combine(Path.GetTempPath(), "pastorio-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            // Nothing saves the setting explicitly: disposing this host is the quit that has to
            // write it. The second host gets the same root and must find both values there.
            using (EngineHost.CreateHeadless(root))
            {
                first = Application.DeviceId;
                Settings.SetInt("Opened", 1);
            }
            using (EngineHost.CreateHeadless(root))
            {
                Assert.Equal(first, Application.DeviceId);
                Assert.Equal(32, first.Length);
                Assert.Equal(1, Settings.GetInt("Opened"));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Transforms_keep_world_or_local_values_when_reparented()
    {
        using var host = EngineHost.CreateHeadless();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(4, 2, 0);
        a.Transform.SetParent(parent.Transform, keepWorld: true);
        AssertClose(new Vector3(4, 2, 0), a.Transform.Position);
        // Keeping the world position means undoing the parent: (4 - 10) / 2 = -3 and 2 / 2 = 1.
        AssertClose(new Vector3(-3, 1, 0), a.Transform.LocalPosition);

        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);
        b.Transform.SetParent(parent.Transform, keepWorld: false);
        // The local (1, 1) is kept and now goes through the parent: 10 + 2 x 1 = 12 and 0 + 2 x 1
        // = 2.
        AssertClose(new Vector3(12, 2, 0), b.Transform.Position);

        // A half turn about the vertical axis mirrors x.
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // The scaled offset of 2 now points the other way: 10 - 2 = 8.
        AssertClose(new Vector3(8, 2, 0), b.Transform.Position);
        AssertClose(new Vector3(0, 180, 0), b.Transform.EulerAngles);
    }

    [Theory]
    [InlineData("grandparent scaled", 6f)]
    [InlineData("own scale", 4f)]
    [InlineData("moved under another", 5f)]
    [InlineData("moved to the roots keeping local values", 0.5f)]
    public void The_world_scale_read_before_follows_every_change_above(string change, float x)
    {
        using var host = EngineHost.CreateHeadless();
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        var other = new GameObject("other");
        var child = new GameObject("child");
        parent.Transform.SetParent(grandparent.Transform);
        child.Transform.SetParent(parent.Transform);
        grandparent.Transform.LocalScale = new Vector3(2, 1, 1);
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        other.Transform.LocalScale = new Vector3(10, 1, 1);
        child.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        // 2 x 2 x 0.5 = 2. This read must come before the change, since it gives the transform the
        // chance to keep a value that the change has to make invalid.
        Assert.Equal(new Vector3(2, 1, 1), child.Transform.LossyScale);

        // The expected x is the product down the chain: 6 x 2 x 0.5 = 6 for the grandparent, 2 x 2
        // x 1 = 4 for the child's own scale, 10 x 0.5 = 5 under the other parent, and 0.5 alone at
        // the roots.
        switch (change)
        {
            case "grandparent scaled": grandparent.Transform.LocalScale = new Vector3(6, 1, 1); break;
            case "own scale": child.Transform.LocalScale = new Vector3(1, 1, 1); break;
            case "moved under another": child.Transform.SetParent(other.Transform, keepWorld: false); break;
            default: child.Transform.SetParent(null, keepWorld: false); break;
        }

        Assert.Equal(new Vector3(x, 1, 1), child.Transform.LossyScale);
    }

    [Theory]
    [InlineData("position", false)]
    [InlineData("position", true)]
    [InlineData("scale", false)]
    [InlineData("scale", true)]
    [InlineData("euler angles", false)]
    [InlineData("euler angles", true)]
    [InlineData("rotation", false)]
    [InlineData("rotation", true)]
    public void A_local_value_set_again_marks_the_transform_changed_only_when_it_differs(string value, bool differs)
    {
        using var host = EngineHost.CreateHeadless();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var t = parent.Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalScale = new Vector3(2, 2, 2);
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        // Set as a rotation, the value is kept normalised.
        if (value == "rotation") t.LocalRotation = t.LocalRotation;
        // Taken after the rotation was assigned to itself once, so a change made by normalising is
        // not counted against the same assignment in the switch.
        var world = child.Transform.LocalToWorld;
        var version = t.Version;
        var childVersion = child.Transform.Version;

        // Only the last part differs: a change there alone is still a change.
        var d = differs ? 1f : 0f;
        switch (value)
        {
            case "position": t.LocalPosition = new Vector3(1, 2, 3 + d); break;
            case "scale": t.LocalScale = new Vector3(2, 2, 2 + d); break;
            case "euler angles": t.LocalEulerAngles = new Vector3(0, 0, 90 + d); break;
            default: t.LocalRotation = differs ? Transform.FromEuler(new Vector3(0, 0, 91)) : t.LocalRotation; break;
        }

        Assert.Equal(differs, t.Version != version);
        // A change to the parent must also show in the child's version and matrix, though the
        // child itself was not touched; an equal value must leave all of them as they were.
        Assert.Equal(differs, child.Transform.Version != childVersion);
        Assert.Equal(differs, child.Transform.LocalToWorld != world);
    }

    [Theory]
    [InlineData("parent moved", -16f, 2f)]
    [InlineData("parent scaled", -3f, 1f)]
    [InlineData("grandparent moved", -6f, -3f)]
    public void A_world_position_set_again_is_taken_from_where_the_parents_are_now(string change, float x, float y)
    {
        using var host = EngineHost.CreateHeadless();
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        parent.Transform.SetParent(grandparent.Transform);
        child.Transform.SetParent(parent.Transform);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        child.Transform.Position = new Vector3(4, 2, 0);
        AssertClose(new Vector3(-6, 2, 0), child.Transform.LocalPosition);

        switch (change)
        {
            // The same world point (4, 2) gives a new local one each time: 4 - 20 = -16; (4 - 10)
            // / 2 = -3 with 2 / 2 = 1; or 2 - 5 = -3 in y.
            case "parent moved": parent.Transform.LocalPosition = new Vector3(20, 0, 0); break;
            case "parent scaled": parent.Transform.LocalScale = new Vector3(2, 2, 1); break;
            default: grandparent.Transform.LocalPosition = new Vector3(0, 5, 0); break;
        }
        // The world value equals the one set earlier, yet the assignment must not be skipped,
        // because the local position behind it is out of date.
        child.Transform.Position = new Vector3(4, 2, 0);

        AssertClose(new Vector3(x, y, 0), child.Transform.LocalPosition);
        AssertClose(new Vector3(x, y, 0), parent.Transform.InverseTransformPoint(new Vector3(4, 2, 0)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 180, 0)]
    [InlineData(10, 270, 350)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var back = Transform.ToEuler(Transform.FromEuler(new Vector3(x, y, z)));
        var q1 = Transform.FromEuler(new Vector3(x, y, z));
        var q2 = Transform.FromEuler(back);
        // The rotations are compared, not the angles, as different angles can describe the same
        // turn. A quaternion and its negative are also the same rotation, hence the absolute
        // value; 1 is a perfect match.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    /// <summary>
    /// Allows a distance of 0.001 for float rounding, such as that left by the sine of a half turn.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
