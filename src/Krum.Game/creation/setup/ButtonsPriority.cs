using Krum.Core;

namespace Krum.Creation;

/// <summary>
/// The two priority pips of one development stage. A stage holds 0, 1 or 2 of the three points; the
/// pips light and go out so that the pool and the stage always add up to what they held before.
/// </summary>
public sealed class ButtonsPriority : GameReferences
{
    public int indexPriority;
    public SceneObject firstPip = null!;
    public SceneObject secondPip = null!;
    public PanelGameCreations? panel;

    protected override bool WantsPerFrame => false;

    protected override void Created()
    {
        base.Created();
        panel ??= GetComponentInParent<PanelGameCreations>();
    }

    /// <summary>numButton 0 or 1 is the first pip, 2 the second.</summary>
    public void OnClickButton(int numButton)
    {
        bool first = firstPip.ActiveSelf, second = secondPip.ActiveSelf;
        int pool = NumHolderPriority;
        if (numButton <= 1)
        {
            if (first)
            {
                int back = second ? 2 : 1;
                Light(false, false, back);
            }
            else if (pool > 0) Light(true, false, -1);
        }
        else if (second) Light(true, false, 1);
        else if (first)
        {
            if (pool > 0) Light(true, true, -1);
        }
        else if (pool > 1) Light(true, true, -2);
        else if (pool > 0) Light(true, false, -1);

        panel?.UpdateGameCreatePanel(_ => { });
    }

    /// <summary>Sets the pips and moves <paramref name="toPool"/> points from the stage to the pool (negative: pool to stage).</summary>
    private void Light(bool first, bool second, int toPool)
    {
        firstPip.SetActive(first);
        secondPip.SetActive(second);
        NumHolderPriority += toPool;
        IndexsPriority[indexPriority] -= toPool;
    }

    public void ResetImages()
    {
        firstPip.SetActive(false);
        secondPip.SetActive(false);
    }
}
