/*
 * Checks that moving to the second office loads its scene, leaves one live player at the desk and
 * brings the interface back.
 */
using System.Numerics;
using Krum.Scenes;

namespace Krum.Tests.staff;

public class SpawnPlayerPosTests
{
    [Fact]
    public void After_moving_to_the_second_office_the_player_sits_at_its_desk_and_the_interface_returns()
    {
        using var s = new PlayingStudio();
        var m = s.Manager;
        m.indexScene = 2;
        m.CheckRightScene();
        s.Game.Run(4);

        Assert.Equal(2, s.World.Scenes.ActiveSceneIndex);
        var players = s.World.Roots.Where(r => r.Name == "Player" && !r.IsDestroyed).ToArray();
        Assert.Single(players);
        // The seat lies 0.75 from the desk along negative Z, and the position must match exactly.
        var seat = OfficeLayout.Second.PlayerDesk + new Vector3(0, 0, -0.75f);
        Assert.Equal(seat, players[0].Transform.Position);
        Assert.True(s.Game.IsShown("InGameInterface"));
    }
}
