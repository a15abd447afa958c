using System.Numerics;
using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>
/// Mouse and keyboard in a battle. They press the HUD's own widgets as fingers would, so whatever hides, covers or
/// disables a widget holds for its key too. The mouse is captured for as long as the aim area can be reached and the
/// player is alive: a death lets it go, so that the rebirth's own button can be clicked while the camera flies.
/// </summary>
public sealed class BattleControls : FrameSystem
{
    /// <summary>Pixels of drag for each count of the mouse, which covers far more ground than a thumb.</summary>
    public const float MouseGain = 0.18f;

    private const float ZoomPerNotch = 0.125f;
    private const float SwipePixels = 80;

    private static readonly (KeyAction Key, Vector2 Direction)[] Swipes =
    [
        (KeyAction.SwipeUp, Vector2.UnitY),
        (KeyAction.SwipeDown, -Vector2.UnitY),
        (KeyAction.SwipeLeft, -Vector2.UnitX),
        (KeyAction.SwipeRight, Vector2.UnitX),
    ];

    private readonly Pointer _aim = Input.NewPointer(),
        _trigger = Input.NewPointer(),
        _tap = Input.NewPointer(),
        _swipe = Input.NewPointer(),
        _hold = Input.NewPointer();
    private readonly DesktopOptions _options = Runtime.Get<DesktopOptions>();
    private HudControl? _aimArea;
    private bool _wantsFire;
    private bool _cancelled;
    private bool _hadFocus;
    private float _lastZoom = 1;
    private Vector2 _swipeDirection;

    /// <summary>The mouse's motion while a window over the fight goes, which turns the view once the aim is back.</summary>
    private Vector2 _motionWhileComing;

    // Each try of a fight begins as the first did: the right button raises the scope to its full zoom, not to where the
    // last try lowered it.
    public BattleControls() => EventCenter.Register(ConstKey.Event_GameRestart, () => _lastZoom = 1);

    // Before the components' updates, which therefore see this frame's aim.
    public override FramePhase Phase => FramePhase.Update;

    public override void Step()
    {
        var wasCaptured = Input.IsCursorCaptured;
        var focused = App.HasFocus;
        var aims = focused && Player.player is not { role.isDead: true };
        Aim(aims ? HudControl.Find(HudAction.Aim) : null, wasCaptured, aims && IsAimComing);
        // A button that is held as the pointer is taken, as a match begins or after a rebirth, is pressed as the aim
        // comes; the click that brings the window back to the front is not.
        Fire(wasCaptured, !wasCaptured && Input.IsCursorCaptured && _hadFocus);
        _hadFocus = focused;
        CancelDraw();
        Zoom();
        Tap(KeyAction.Reload, HudAction.Reload);
        Tap(KeyAction.Drone, HudAction.Drone);
        Tap(KeyAction.AutoFire, HudAction.AutoFire);
        Tap(KeyAction.Skill, HudAction.Skill);
        Hold(KeyAction.Scoreboard, HudAction.Scoreboard);
        Swipe();
    }

    // The aim area is shown, and only the windows' passing freeze keeps it out of reach: a pause that is going, say.
    // A notice that holds the UI until it is answered wants the pointer free for its buttons.
    private static bool IsAimComing =>
        UIController.Instance.isFreezed && UIController.Instance.IsOnlySwitching && HudControl.IsShown(HudAction.Aim);

    private void Aim(HudControl? area, bool wasCaptured, bool isComing)
    {
        if (area != _aimArea)
        {
            _aim.Release();
            if (area != null)
                _aim.TryPress(area);
            _aimArea = area;
        }
        // The pointer is taken as soon as a pause starts to go, not once the fight can be reached: a move made in
        // between is the player's first turn of the fight resumed, and it waits for the aim rather than being lost.
        var captures = area != null || isComing;
        if (Input.IsCursorCaptured != captures)
            Log.Info(captures ? "Input takes the pointer for the aim" : "Input lets the pointer go");
        Input.IsCursorCaptured = captures;
        var motion = wasCaptured ? Input.MouseDelta : default;
        if (area == null)
        {
            _motionWhileComing = captures ? _motionWhileComing + motion : default;
            return;
        }
        motion += _motionWhileComing;
        _motionWhileComing = default;
        // Also when the mouse is still: the view sways, and rides on vehicles, only as it is dragged.
        _aim.Drag(motion * MouseGain * _options.MouseSpeed * new Vector2(1, _options.InvertsY ? -1 : 1));
    }

    // A press made while the scope is still rising takes hold when the fire button appears.
    private void Fire(bool wasCaptured, bool capturesNow)
    {
        var pressed = Input.WasPressed(MouseButton.Left);
        if (pressed && !wasCaptured && !capturesNow && _aimArea != null)
            Log.Info("Input: the left button went down before the pointer was taken, and fires nothing");
        _wantsFire |= wasCaptured ? pressed : capturesNow && Input.IsDown(MouseButton.Left);
        if (_wantsFire && HudControl.Find(HudAction.Fire) is { } button && _trigger.TryPress(button))
        {
            _wantsFire = false;
            Log.Info(Input.IsDown(MouseButton.Left) ? "Input presses fire" : "Input presses fire for a tap");
        }
        else if (pressed && _wantsFire)
            Log.Info("Input: the left button waits for the fire button");
        if (Input.IsDown(MouseButton.Left))
            return;
        if (_trigger.IsDown || _wantsFire)
            Log.Info(
                _trigger.IsDown
                    ? "Input lets go of fire"
                    : "Input: the left button went up before fire could be pressed"
            );
        _wantsFire = _cancelled = false;
        _trigger.Release();
    }

    // With a bow drawn, the right button touches the cancel zone and lets go of fire there, as a finger would slide.
    private void CancelDraw()
    {
        if (
            _cancelled
            || !_trigger.IsDown
            || !Input.WasPressed(MouseButton.Right)
            || HudControl.Find(HudAction.CancelDraw) is not { } zone
            || !_tap.TryPress(zone)
        )
            return;
        _trigger.Release();
        _tap.Release();
        _cancelled = true;
    }

    private void Zoom()
    {
        var toggles = Input.WasPressed(MouseButton.Right) && !_cancelled;
        if ((!toggles && Input.Wheel == 0) || HudControl.Find(HudAction.Zoom) is not { level.Value: var zoom } area)
            return;
        if (toggles && zoom > 0)
            _lastZoom = zoom;
        var wanted = toggles ? (zoom > 0 ? 0 : _lastZoom) : zoom + Input.Wheel * ZoomPerNotch;
        // Set outright: a drag of so many pixels would land wherever the window's scale and rounding put it.
        area.LevelSetter?.Invoke(Math.Clamp(wanted < 0.001f ? 0 : wanted, 0, 1));
    }

    private void Tap(KeyAction key, HudAction action)
    {
        if (Input.WasPressed(_options.KeyOf(key)) && HudControl.Find(action) is { } button && _tap.TryPress(button))
            _tap.Release();
    }

    // Down while the key is, so a widget that acts on press and release follows it.
    private void Hold(KeyAction key, HudAction action)
    {
        var bound = _options.KeyOf(key);
        if (Input.WasPressed(bound) && HudControl.Find(action) is { } button)
            _hold.TryPress(button);
        else if (!Input.IsDown(bound))
            _hold.Release();
    }

    // Three frames: down, across, up.
    private void Swipe()
    {
        if (_swipeDirection != default)
        {
            _swipe.MoveBy(_swipeDirection * SwipePixels);
            _swipeDirection = default;
            return;
        }
        _swipe.Release();
        foreach (var (key, direction) in Swipes)
            if (
                Input.WasPressed(_options.KeyOf(key))
                && HudControl.Find(HudAction.Swipe) is { } area
                && _swipe.TryPress(area)
            )
                _swipeDirection = direction;
    }
}
