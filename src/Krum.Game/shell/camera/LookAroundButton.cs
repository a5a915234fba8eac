using Krum.Core;

namespace Krum.Shell;

/// <summary>The look-around switch: dragging pans the office while it is on.</summary>
public class LookAroundButton : GameReferences
{
    protected override bool WantsPerFrame => false;

    public void SetCameraMove() => IsLookAroundOn = !IsLookAroundOn;
}
