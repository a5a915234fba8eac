/*
 * Builds a small tree, asks its objects for ActiveInHierarchy so that answers are kept, then
 * changes something above the leaf and asks again. Changes pairs the name of a change with the
 * leaf's expected answer, and the switch in the test carries it out. A name added to Changes needs
 * a case in the switch, since an unknown one would change nothing.
 */
using Krum.Engine;

namespace Krum.Tests.Engine;

/// <summary>
/// <see cref="SceneObject.ActiveInHierarchy"/> is kept between changes; every change above an object must
/// still reach it, also through an object that was inactive when the answer was kept.
/// </summary>
public class ActivityTests
{
    public static TheoryData<string, bool> Changes => new()
    {
        { "root off", false },
        { "middle on", true },
        { "middle on, root off", false },
        { "middle on, root off, root on", true },
        { "leaf moved under the root", true },
        { "leaf moved under a hidden object", false },
        { "middle on, then destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_an_object_changes_its_answer(string change, bool leafActive)
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("Root");
        var middle = world.CreateObject("Middle", root, active: false);
        // Leaf is itself active and only Middle holds it back, so moving it under Root is enough
        // to turn its answer true.
        var leaf = world.CreateObject("Leaf", middle);
        var hidden = world.CreateObject("Hidden", root, active: false);
        var other = world.CreateObject("Other", root);
        // Answers asked (and kept) before the change, the middle one inactive.
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(other.ActiveInHierarchy);
        Assert.False(hidden.ActiveInHierarchy);

        switch (change)
        {
            // The check in the middle also matters as a read: it makes the leaf keep a true
            // answer, which turning Root off must then replace.
            case "root off": middle.SetActive(true); Assert.True(leaf.ActiveInHierarchy); root.SetActive(false); break;
            case "middle on": middle.SetActive(true); break;
            case "middle on, root off": middle.SetActive(true); root.SetActive(false); break;
            case "middle on, root off, root on": middle.SetActive(true); root.SetActive(false); Assert.False(leaf.ActiveInHierarchy); root.SetActive(true); break;
            case "leaf moved under the root": leaf.SetParent(root); break;
            case "leaf moved under a hidden object": leaf.SetParent(root); Assert.True(leaf.ActiveInHierarchy); leaf.SetParent(hidden); break;
            // The leaf is still asked after its parent is destroyed and a frame has run, and must
            // then answer false.
            case "middle on, then destroyed": middle.SetActive(true); Assert.True(leaf.ActiveInHierarchy); world.Destroy(middle); world.Frames(1); break;
        }

        Assert.Equal(leafActive, leaf.ActiveInHierarchy);
        // Other is active and hangs directly under Root, so its answer must follow Root's own
        // flag: false after "root off", true after "middle on".
        Assert.Equal(root.ActiveSelf, other.ActiveInHierarchy);
    }
}
