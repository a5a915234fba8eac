using System.Security.Cryptography;

namespace Krum.Tests.Persistence;

/// <summary>
/// The bytes a studio is saved as, pinned: a studio with every improvement, game type and theme array
/// filled with distinct values must keep being written exactly as it was when this digest was taken.
/// </summary>
public class SaveBytesGoldenTests
{
    // Taken again when texts the studio never set (the company and game names of a new studio) came to be
    // written as no text, as readers of the record expect; every other byte is as before.
    private const string PinnedDigest = "7DC13E89A7FE7113232F199BF99F75FCF88B0FD801A4BA8FF934565D2AE1DFAB";

    [Fact]
    public void A_studio_with_improvements_and_game_types_is_written_byte_for_byte_as_before()
    {
        using var folder = new TempDataFolder();
        using var rig = new ManagerRig(folder.Path, new DateTime(2026, 7, 1, 9, 0, 0, DateTimeKind.Local));
        var m = rig.Manager;
        for (var i = 0; i < m.improveLevel.Length; i++)
        {
            m.improveLevel[i] = 3 * i + 1;
            m.improvePrice[i] = 1000.5 * (i + 1);
            m.improvePriceModify[i] = 77.25 * (i + 1);
            m.improveEffects[i] = 12.125 * (i + 1);
            m.improveInitialEffectAmount[i] = 9.5 * (i + 1);
            m.improveTime[i] = 0.75f * (i + 1);
            m.improveTakeTime[i] = 0.0625f * i;
        }
        for (var i = 0; i < m.isTypeGenreDone.GetLength(0); i++)
            for (var j = 0; j < m.isTypeGenreDone.GetLength(1); j++)
                m.isTypeGenreDone[i, j] = (i + j) % 3 == 0;
        m.buttonCreateIndex = 2;
        m.buttonCreateGameName = "button_create_3D_game";
        m.nameGameTypeToPrint = "3D Game";

        var bytes = NrbfSaveWriter.Encode(rig.Snapshot());

        Assert.Equal(PinnedDigest, Convert.ToHexString(SHA256.HashData(bytes)));
    }
}
