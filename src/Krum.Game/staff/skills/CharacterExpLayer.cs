using Krum.Core;

namespace Krum.Staff;

/// <summary>
/// One experience row of the review: the character's level and experience, and the gain of the game
/// just released. The gain is applied to the state at once; the bar then counts it up point by point.
/// </summary>
public sealed class CharacterExpLayer : GameReferences
{
    public const float REDUCEPOS = 145f;
    /// <summary>Design pixels per unit of <see cref="REDUCEPOS"/> in the review's row list.</summary>
    public const float PixelsPerUnit = 0.5f;
    public const float RowStep = REDUCEPOS * PixelsPerUnit;
    public const float MAXLEVELANDSKILL = 100f;
    public const int ADDSKILLPOINTSPLAYER = 2;
    public const float INITIALEXPTIMESLIDER = 0.005f;
    public static readonly float[] INITIALEXPTOADD = [200, 400, 800, 1600];

    public int indexChar = -1;
    public Label characterText = null!;
    public Label characterLevelText = null!;
    public Label amountExpText = null!;
    public Label currentExpText = null!;
    public Label maxExpText = null!;
    public Slider sliderExp = null!;
    public SceneObject lvUpObject = null!;
    public float holdExpGain;
    public int holdLv;
    public float amountExp;
    /// <summary>Vertical place of the first row within the list.</summary>
    public float verticalPosition;
    /// <summary>
    /// The character's level, experience and level target before the gain, when the review has given the
    /// gain already: the row then only shows it.
    /// </summary>
    public (int Level, float Exp, float Max)? shownBefore;

    private bool IsPlayer => indexChar < 0;

    protected override void FirstActive()
    {
        Object.Rect.Place(Anchor.TopLeft, Anchor.TopLeft, new Vector2(0, verticalPosition + RowStep * (indexChar + 1)), new Vector2(0, RowStep - 8));
        Object.Rect.AnchorMax = new Vector2(1, 0);
        lvUpObject.SetActive(false);

        amountExp = ExperienceGain(this);
        UpdateTextValue(amountExp, amountExpText, false, "+", " Exp");

        var (level, exp, max) = shownBefore ?? Before(this, indexChar);
        characterText.Text = IsPlayer ? "Player" : TextValue(indexChar + 1, false, "Desk ", "");
        UpdateTextValue(level, characterLevelText, false, "Lv ", "");
        UpdateTextValue(exp, currentExpText, false, "", "");
        UpdateTextValue(max, maxExpText, false, "/", "");
        sliderExp.MaxValue = max;
        sliderExp.Value = exp;

        holdExpGain = 0;
        holdLv = level;
        StartRoutine(IncreseExpSlider(INITIALEXPTIMESLIDER));
        if (shownBefore == null) CharacterGetExp(amountExp);
    }

    /// <summary>The experience a release gives each character: by game type, plus the diamond-shop bonus.</summary>
    public static float ExperienceGain(GameReferences studio)
    {
        float baseExp = INITIALEXPTOADD[Math.Clamp(studio.ButtonCreateIndex, 0, INITIALEXPTOADD.Length - 1)];
        float amount = baseExp;
        int bonus = studio.AmountShopBonusLayers[(int)ShopBonus.IncreaseCharExp];
        if (bonus > 0) amount += baseExp / 100f * bonus;
        return amount;
    }

    /// <summary>A character's level, experience and level target as they stand (−1 the player).</summary>
    public static (int Level, float Exp, float Max) Before(GameReferences studio, int indexChar) => indexChar < 0
        ? (studio.PlayerLv, studio.PlayerExp, studio.PlayerMaxExp)
        : (studio.StaffLv[indexChar], studio.StaffExp[indexChar], studio.StaffMaxExp[indexChar]);

    protected override void Hidden() => World.Destroy(Object);

    /// <summary>Adds experience to the row's character, raising as many levels as it pays for (up to level 100).</summary>
    public void CharacterGetExp(float amountExpAdd) => GiveExperience(this, indexChar, amountExpAdd);

    /// <summary>Adds experience to a character (−1 the player), raising as many levels as it pays for (up to level 100).</summary>
    public static void GiveExperience(GameReferences studio, int indexChar, float amountExpAdd)
    {
        bool isPlayer = indexChar < 0;
        float a = (isPlayer ? studio.PlayerExp : studio.StaffExp[indexChar]) + amountExpAdd;
        while (a > 0)
        {
            int level = isPlayer ? studio.PlayerLv : studio.StaffLv[indexChar];
            if (level >= MAXLEVELANDSKILL) return;
            float needed = isPlayer ? studio.PlayerMaxExp : studio.StaffMaxExp[indexChar];
            if (a < needed)
            {
                if (isPlayer) studio.PlayerExp = a;
                else studio.StaffExp[indexChar] = a;
                return;
            }
            if (isPlayer)
            {
                studio.PlayerMaxExp = needed + 100;
                studio.PlayerLv += 1;
                studio.PlayerExp = 0;
                studio.AmountSkillsPoints += ADDSKILLPOINTSPLAYER;
            }
            else
            {
                studio.StaffMaxExp[indexChar] = needed + 100;
                studio.StaffLv[indexChar] += 1;
                studio.StaffExp[indexChar] = 0;
                studio._StatsManager?.IncrementStaffSkillsPoints(indexChar);
            }
            a -= needed;
        }
    }

    /// <summary>Counts the gain up on the bar, one point per step, each wait a tenth of the one before.</summary>
    public System.Collections.IEnumerator IncreseExpSlider(float timeWait)
    {
        float t = timeWait;
        while (true)
        {
            yield return Wait.RealSeconds(t);
            sliderExp.Value += 1;
            holdExpGain += 1;
            UpdateTextValue(sliderExp.Value, currentExpText, false, "", "");
            if (sliderExp.Value >= sliderExp.MaxValue)
            {
                sliderExp.Value = 0;
                sliderExp.MaxValue += 100;
                holdLv += 1;
                UpdateTextValue(sliderExp.MaxValue, maxExpText, false, "/", "");
                UpdateTextValue(holdLv, characterLevelText, false, "Lv ", "");
                lvUpObject.SetActive(true);
            }
            if (!(holdExpGain <= amountExp - 1)) yield break;
            t /= 10;
        }
    }
}
