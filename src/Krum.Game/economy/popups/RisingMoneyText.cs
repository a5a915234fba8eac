using Krum.Core;

namespace Krum.Economy;

/// <summary>
/// What both money pop-ups share: the text is written when the pop-up starts, then it rises along its
/// own up direction and fades, and removes itself after <see cref="LifeSeconds"/> of game time.
/// </summary>
public abstract class RisingMoneyText : GameReferences
{
    public const float LifeSeconds = 0.6f;
    public const string Infinity = "+∞";

    public Label textAmountMoney = null!;
    public float speed = 1.5f;
    public CanvasGroup? fade;
    public SceneObject? pill;
    /// <summary>Takes a finished pop-up back to show it again; without one a finished pop-up is destroyed.</summary>
    public Action<RisingMoneyText>? returnToPool;
    private float _age;
    private double _endsAt;
    private bool _ending;

    protected override void FirstActive()
    {
        textAmountMoney.Color = ColorTextOnHead;
        if (!WriteText())
        {
            Finish();
            return;
        }
        _age = 0;
        _ending = false;
        _endsAt = World.Time.GameSeconds + LifeSeconds;
        if (fade != null) fade.Alpha = 1f;
    }

    /// <summary>Shows a pop-up taken back from its pool again: it writes its text at the start of the next frame.</summary>
    public void Reuse() => RestartFirstActive();

    /// <summary>Writes the pop-up's text into its label; false when this head shows nothing.</summary>
    protected abstract bool WriteText();

    protected bool IsPayroll => textAmountMoney.Color == MoneyPopupColors.Payroll;

    protected override void PerFrame()
    {
        // Its last frame is drawn, as a pop-up destroyed at the end of that frame was.
        if (_ending) { Finish(); return; }
        float dt = World.Time.DeltaSeconds;
        _age += dt;
        if (World.Time.GameSeconds >= _endsAt - 1e-9) _ending = true;
        // Rising and fading only show; the pop-up takes no pointer, so an unseen one just waits for its end.
        if (World.Unseen) return;
        var up = Vector3.Transform(Vector3.UnitY, Object.Transform.LocalRotation);
        Object.Transform.LocalPosition += up * speed * dt;
        if (fade != null)
        {
            float t = Math.Clamp(_age / LifeSeconds, 0f, 1f);
            fade.Alpha = 1f - t * t;
        }
    }

    private void Finish()
    {
        Object.SetActive(false);
        if (returnToPool is { } pool) pool(this);
        else World.Destroy(Object);
    }

    /// <summary>A readable value and its unit back as an amount, so the shared formatting writes it.</summary>
    protected double AmountOf(double value, int unit) =>
        unit < 0 ? value : value * Math.Pow(MaxNumSize, unit + 2);

    /// <summary>Shows sign + the whole number (unit −1) or the value with one decimal and its suffix.</summary>
    protected bool ShowSigned(string sign, double value, int unit)
    {
        UpdateTextValue(AmountOf(value, unit), textAmountMoney, true, sign, "");
        return true;
    }

    protected bool ShowInfinity()
    {
        textAmountMoney.Text = Infinity;
        return true;
    }
}
