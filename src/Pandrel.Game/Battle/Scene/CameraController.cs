namespace Pandrel.Game;

public sealed class CameraController : GameView
{
    /// <summary>A heavy vibration jolts the camera this many times as hard as a shake, for this many cycles.</summary>
    private const float JoltStrength = 12;
    private const int JoltCycles = 10;

    private ShakeCamera? shakeCamera;

    public override void InitializeView(Contexts contexts, IEntity? entity) =>
        Bind(contexts, contexts.battle.CreateEntity());

    public void ResetPosition() => Object.Position = BattleScene.Eye;

    /// <summary>Starts a shake, unless one is still running.</summary>
    public void ShakeCamera() => shakeCamera?.Enabled = true;

    protected override void OnStart()
    {
        shakeCamera = GameObjectCache.Instance.SceneObj.Get<ShakeCamera>();
        Listen(Signals.Get<VibrationSignal>(), OnVibration);
    }

    /// <summary>A heavy vibration, which the desktop cannot give, is felt as a hard shake over any other.</summary>
    private void OnVibration(VibrateType type)
    {
        if (type == VibrateType.Heavy) shakeCamera?.Jolt(JoltStrength, JoltCycles);
    }
}
