namespace Krum.Economy;

/// <summary>
/// Buying from a row: a tap buys one level on release; holding the button buys the first level about
/// 0.3 s after the press, then one level every 0.1 s while the money lasts, and one more on release.
/// </summary>
public partial class LayerImprove
{
    public float timerAutoImprovement;
    public bool isPlayerHolding;
    public bool isPlayerStartHolding;
    public float timerHoldImprovement;
    public float TIMING_AUTO_IMPROVE = 0.1f;
    public float WAIT_TIME_BEFORE = 0.2f;

    protected override void PerFrame()
    {
        if (isPlayerStartHolding) HoldCountdown();
        AutoIncreaseImprove();
        UpdateProgessBar();
    }

    /// <summary>The buy button is pressed.</summary>
    public void HoldImprovement()
    {
        if (IsCovered || IsAtMaxLevel) return;
        isPlayerStartHolding = true;
    }

    /// <summary>A press becomes a hold once it has lasted <see cref="WAIT_TIME_BEFORE"/>.</summary>
    public void HoldCountdown()
    {
        if (timerHoldImprovement < WAIT_TIME_BEFORE) timerHoldImprovement += World.Time.DeltaSeconds;
        if (timerHoldImprovement >= WAIT_TIME_BEFORE) isPlayerHolding = true;
    }

    /// <summary>While held, buys a level every <see cref="TIMING_AUTO_IMPROVE"/>; waits (still armed) while the price is out of reach.</summary>
    public void AutoIncreaseImprove()
    {
        if (!isPlayerHolding || Price > AmountCurrentMoney) return;
        if (timerAutoImprovement < TIMING_AUTO_IMPROVE)
        {
            timerAutoImprovement += World.Time.DeltaSeconds;
            return;
        }
        timerAutoImprovement = 0;
        improveManager.IncreaseImprovementStats(improve);
        ResetBarToPayoutTimer();
        if (Price <= AmountCurrentMoney && Level < MaxLevelImprove)
            _SoundManager?.holdImprovementSound.Play();
        else
        {
            _SoundManager?.releaseImprovementSound.Play();
            ResetAutoIncrease();
        }
        gameManager.CallUpdateImprovement();
        UpdateLayer();
    }

    /// <summary>The buy button is released: the hold ends and one level is bought if affordable.</summary>
    public void ReleaseImprovements()
    {
        if (IsCovered || IsAtMaxLevel) return;
        ResetAutoIncrease();
        if (Price > AmountCurrentMoney) return;
        improveManager.IncreaseImprovementStats(improve);
        ResetBarToPayoutTimer();
        _SoundManager?.releaseImprovementSound.Play();
        gameManager.CallUpdateImprovement();
        UpdateLayer();
    }

    /// <summary>
    /// Release handler of the buy button. A press that turns into dragging the list only ends the
    /// hold: scrolling past a row does not buy from it.
    /// </summary>
    public void OnBuyButtonReleased()
    {
        if (World.Ui.IsDragging) ResetAutoIncrease();
        else ReleaseImprovements();
    }

    public void ResetAutoIncrease()
    {
        timerAutoImprovement = 0;
        timerHoldImprovement = 0;
        isPlayerHolding = false;
        isPlayerStartHolding = false;
    }
}
