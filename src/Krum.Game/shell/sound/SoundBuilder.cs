/*
 * Turns a finished sound bank into audio sources the game can play and hands them to one manager.
 * Build makes a root object with a music and an effects child, hangs a source for each clip under
 * the matching child and stores the sources in the manager's fields. The manager joins the root
 * only once those fields are filled, and the game manager gets its reference before the panels and
 * effects are built.
 */
using Krum.Core;
using Krum.Shell.Synth;

namespace Krum.Shell;

/// <summary>
/// Builds the "SoundsManager" with one source per cue and per track of the process's sound bank, then the
/// settings and credits panels and the fireworks. The manager's object hangs from the "GameManager", so
/// it lives as long as the studio does, across the move to a larger office.
/// </summary>
public static class SoundBuilder
{
    public static SoundsManager Build(StudioContext ctx, SoundBank bank)
    {
        ctx.World.Log.Write($"Sounds: {bank.Cues.Count} cues and {bank.Music.Count} tracks, {bank.TotalSeconds:F0} s of audio, {bank.Description}");
        var root = ctx.World.CreateObject("SoundsManager", ctx.Manager.Object);
        var music = ctx.World.CreateObject("Music", root);
        var effects = ctx.World.CreateObject("Effects", root);
        // Looks the clip up by field name, the same nameof key the bank's recipes use. A name
        // without a recipe throws KeyNotFoundException and stops the build, so a new cue needs a
        // field, a recipe and an assignment below.
        AudioSource Cue(string name) =>
            effects.Add(new AudioSource { Clip = bank.Cue(name), MixerParameter = SoundsManager.EffectsParameter });

        // bgMusics keeps the order of bank.Music, and the manager's musicIndex steps through that
        // order when it rotates tracks.
        var manager = new SoundsManager
        {
            bgMusics = bank.Music.Select(clip => music.Add(new AudioSource { Clip = clip, MixerParameter = SoundsManager.MusicParameter })).ToArray(),
            buttonClickSound = Cue(nameof(SoundsManager.buttonClickSound)),
            holdImprovementSound = Cue(nameof(SoundsManager.holdImprovementSound)),
            releaseImprovementSound = Cue(nameof(SoundsManager.releaseImprovementSound)),
            tapMoneySound = Cue(nameof(SoundsManager.tapMoneySound)),
            moneyOnHeadSound = Cue(nameof(SoundsManager.moneyOnHeadSound)),
            cashRegisterPay = Cue(nameof(SoundsManager.cashRegisterPay)),
            creatingGameSound = Cue(nameof(SoundsManager.creatingGameSound)),
            exceptionalSound = Cue(nameof(SoundsManager.exceptionalSound)),
            veryGoodGameSound = Cue(nameof(SoundsManager.veryGoodGameSound)),
            goodGameSound = Cue(nameof(SoundsManager.goodGameSound)),
            decentGameSound = Cue(nameof(SoundsManager.decentGameSound)),
            badGameSound = Cue(nameof(SoundsManager.badGameSound)),
            fireworkSound = Cue(nameof(SoundsManager.fireworkSound)),
            diamondsSpendSound = Cue(nameof(SoundsManager.diamondsSpendSound)),
            commissionNotificationSound = Cue(nameof(SoundsManager.commissionNotificationSound)),
            notifiyAchivUnluckSound = Cue(nameof(SoundsManager.notifiyAchivUnluckSound)),
            sparksSound = Cue(nameof(SoundsManager.sparksSound)),
            explosionSound = Cue(nameof(SoundsManager.explosionSound)),
            rewardSound = Cue(nameof(SoundsManager.rewardSound)),
        };
        root.Add(manager);
        ctx.Manager.soundManager = manager;

        // The shortcuts are built first, because their result is an argument of the settings
        // build.
        SettingsBuilder.Build(ctx, ShortcutsBuilder.Build(ctx));
        VfxBuilder.Build(ctx);
        return manager;
    }
}
