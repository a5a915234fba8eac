using Krum.Core;
using Krum.Economy;
using Krum.Scenes;

namespace Krum.Staff;

/// <summary>
/// The player's chair at the player's desk: creates the player's character once a character has been chosen.
/// It lives under the manager's object, so it follows the studio into a bigger office and takes that office's desk.
/// </summary>
public sealed class SpawnPlayerPos : GameReferences
{
    public const string PlayerObjectName = "Player";
    /// <summary>The chair stands behind the desk, facing the room.</summary>
    public static readonly Vector3 SeatOffset = new(0, 0, -0.75f);

    /// <summary>Character templates by <c>playerNumCharacter</c>: 1 male, 2 female; entry 0 is "none chosen".</summary>
    public Func<World, SceneObject>?[] playersCharacters =
    [
        null,
        w => PlayerCharacter(w, CharacterModel.PlayerMale),
        w => PlayerCharacter(w, CharacterModel.PlayerFemale),
    ];

    /// <summary>The player's character with what it carries over its head: the money pop-ups and the skill-point bubbles.</summary>
    private static SceneObject PlayerCharacter(World world, CharacterLook look)
    {
        var player = CharacterModel.Build(null, world, PlayerObjectName, look, Vector3.Zero);
        player.Add(new CharacterStateManager { character = SelectCharacter.Player, numDesk = -1 });
        MoneyPopupsBuilder.AddSpawnPoint(player, -1);
        CanvasOnHead.Build(player, -1);
        return player;
    }
    public SceneObject? playerInstantiate;

    protected override bool WantsPerFrame => false;

    public static Vector3 SeatOf(SceneObject playerDesk) => playerDesk.Transform.Position + SeatOffset;

    protected override void Created()
    {
        base.Created();
        SpawnPlayerPos = this;
    }

    protected override void FirstActive() => OnCallFinishLoading.Subscribe(this, instantiatePlayer);

    protected override void Destroyed()
    {
        if (SpawnPlayerPos == this) SpawnPlayerPos = null;
    }

    public void instantiatePlayer()
    {
        if (PlayerNumCharacter <= 0)
        {
            World.Log.Write("No character selected, please select a character");
            return;
        }
        if (playerInstantiate is { IsDestroyed: false })
        {
            World.Log.Write("Character already instantiate");
            return;
        }
        if (PlayerNumCharacter >= playersCharacters.Length || playersCharacters[PlayerNumCharacter] is not { } template)
        {
            World.Log.Write($"No player character template {PlayerNumCharacter}");
            return;
        }
        if (_DesksManager?.playerDesk is { IsDestroyed: false } desk) Object.Transform.Position = SeatOf(desk);
        playerInstantiate = World.Instantiate(template);
        playerInstantiate.Transform.LocalPosition = Object.Transform.Position;
    }

    /// <summary>The spawn point, at the chair of the first office's player desk until an office is connected.</summary>
    public static SpawnPlayerPos Build(World world, GameManager manager, DesksManager desks)
    {
        var spawn = world.CreateObject("SpawnPlayerPos", manager.Object);
        spawn.Transform.Position = SeatOf(desks.playerDesk);
        return spawn.Add(new SpawnPlayerPos());
    }
}
