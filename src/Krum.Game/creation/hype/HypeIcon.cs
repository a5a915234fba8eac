using Krum.Core;

namespace Krum.Creation;

/// <summary>The hype of the game in development, in the popup row; removes itself once the run has ended.</summary>
public sealed class HypeIcon : GameReferences
{
    public Label hypeText = null!;
    private int _shown = -1;

    protected override void PerFrame()
    {
        if (_shown != Hype)
        {
            _shown = Hype;
            UpdateTextValue(Hype, hypeText, false, "", "");
        }
        if (IsYourTeamCreating) return;
        if (_CreationsProgress is { } progress) progress.isHypeInstantiate = false;
        World.Destroy(Object);
    }
}
