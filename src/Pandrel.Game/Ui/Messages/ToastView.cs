namespace Pandrel.Game;

/// <summary>A line of text that drops in from the top of the screen and leaves by itself.</summary>
public sealed partial class ToastView : Behaviour, IViewController
{
    private TapText msgText = null!;
    private UiEntity? _uiEntity;
    private string _msg = "";
    private SceneObject _track = null!;

    public void InitializeView(Contexts contexts, IEntity? entity)
    {
        _uiEntity = (UiEntity)entity!;
        Object.Link(_uiEntity);
        _msg = _uiEntity.message.value;
    }

    public void RefreshView(Contexts contexts, IEntity entity) { }

    public void DestroyView()
    {
        Object.Unlink();
        Object.Destroy();
        _uiEntity = null;
    }

    /// <summary>Called by the animation at its end.</summary>
    public void FrameEvent()
    {
        Object.Get<Animator>().Enabled = false;
        _uiEntity?.isDestroyed = true;
    }

    protected override void OnStart()
    {
        msgText.str = _msg;
        SoundPlayer.Instance.Toast();
        if (Contexts.sharedInstance.ui.IsPopupOpen()) _track.Position += OverPopupRise * Vector3.UnitY;
        Object.Get<Animator>().Play(Contexts.sharedInstance.game.isLiuhai ? "toast_liuhai" : "toast");
    }

    /// <summary>A toast that goes with its scene would otherwise leave its entity behind for good.</summary>
    protected override void OnDestroy()
    {
        Object.Unlink();
        if (_uiEntity is { IsAlive: true }) _uiEntity.Destroy();
    }
}
