using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// All pointer handling of the office, once a frame on the camera: dragging pans the camera over the
/// floor (when look-around is on), a short press that ends on a collider is a tap that earns money.
/// A press that starts over the interface belongs to the interface and never reaches the office.
/// </summary>
public sealed class CameraScript : GameReferences
{
    public float timerStart;
    public float timerMax;
    public bool isTimerStart;
    public bool isSelectingObject;
    public Vector3 dragStartPos;
    public Vector3 dragCurrentPos;
    /// <summary>Bounds of the camera's x; the office sets them (and those of z) so the view never leaves it.</summary>
    public float minPos = 0f;
    public float maxPos = 30f;
    public float minPosZ = 0f;
    public float maxPosZ = 30f;
    public float PosX;
    public float PosZ;

    /// <summary>The current press began over the interface; it is ignored until released.</summary>
    private bool _pressOverInterface;
    private Camera _camera = null!;
    private LevelLoader? _loader;

    protected override void Created()
    {
        base.Created();
        _camera = Object.Require<Camera>();
    }

    protected override void FirstActive()
    {
        timerMax = 0.2f;
        isTimerStart = false;
        isSelectingObject = true;
    }

    protected override void PerFrame() => CameraMouseInputs();

    /// <summary>The range the camera may be panned over, on the floor's two axes.</summary>
    public void SetPanBounds(float minX, float maxX, float minZ, float maxZ)
    {
        minPos = minX;
        maxPos = maxX;
        minPosZ = minZ;
        maxPosZ = maxZ;
    }

    private bool IsInputBlocked =>
        ListPanelsOpen.Count > 0
        || _MainCanvas?.introUI is { ActiveSelf: true }
        || Loader is not { isLoadingFinish: true };

    /// <summary>The app's loader, looked up again only when the one we know has gone (a restart brings a new one).</summary>
    private LevelLoader? Loader
    {
        get
        {
            if (_loader == null || _loader.Object.IsDestroyed) _loader = LevelLoader.Current(World);
            return _loader;
        }
    }

    public void CameraMouseInputs()
    {
        if (IsInputBlocked) return;
        var input = World.Input;

        if (input.PointerWentDown)
        {
            _pressOverInterface = World.Ui.PointerOverUi;
            if (!_pressOverInterface)
            {
                GetPointMouse();
                isTimerStart = true;
            }
        }

        if (input.PointerHeld && !_pressOverInterface && IsLookAroundOn && !IsTutorialOpen && !World.Ui.IsDragging)
            ScrollCamera();

        if (input.PointerWentUp)
        {
            if (!_pressOverInterface && !World.Ui.PointerOverUi) SelectObeject();
            isTimerStart = false;
            _pressOverInterface = false;
        }

        var position = Object.Transform.Position;
        PosX = Math.Clamp(position.X, minPos, maxPos);
        PosZ = Math.Clamp(position.Z, minPosZ, maxPosZ);
        Object.Transform.Position = new Vector3(PosX, position.Y, PosZ);

        if (isTimerStart)
        {
            if (timerStart < timerMax) timerStart += World.Time.DeltaSeconds;
            else isSelectingObject = false;
        }
        else
        {
            isSelectingObject = true;
            timerStart = 0;
        }
    }

    public void GetPointMouse()
    {
        if (FloorPointUnderPointer(out var point)) dragStartPos = point;
    }

    public void ScrollCamera()
    {
        if (!FloorPointUnderPointer(out var point)) return;
        dragCurrentPos = point;
        var move = dragStartPos - dragCurrentPos;
        // Both points lie on the floor; dropping the rounding left in y keeps the height exact.
        move.Y = 0;
        Object.Transform.Position += move;
    }

    /// <summary>The tap: a short press released over a collider pays the tap income.</summary>
    public void SelectObeject()
    {
        var ray = _camera.ScreenPointToRay(World.Input.PointerPosition);
        if (Physics.Raycast(World, ray) is null || !isSelectingObject || IsTutorialOpen) return;

        _SoundManager?.tapMoneySound.Play();
        if (_TutorialManager?.iconTouch is { ActiveSelf: true } icon) icon.SetActive(false);
        UpdateCurrentMoney(TapAmount, SelectCharacter.Player, false, 0);
        gameManager.CallCommissionCheck(CommissionType.Tap);
    }

    /// <summary>What one tap pays: study level + 1 + fans + the developer's extra, boosted by a video and the restart bonus.</summary>
    public double TapAmount
    {
        get
        {
            double amount = ImproveLevel[(int)Improve.Study] + 1 + AmountFans + DeveloperMoneyPlayerPlus;
            if (TimerVideoReward > 0) amount *= AmountToMultiplyVideo;
            return amount * (double)(AmountCurrentPermaBonus + 1f);
        }
    }

    private bool FloorPointUnderPointer(out Vector3 point) =>
        _camera.ScreenPointToRay(World.Input.PointerPosition).IntersectFloor(out point);
}
