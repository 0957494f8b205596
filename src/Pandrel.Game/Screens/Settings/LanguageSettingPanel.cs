/*
 * Fills the entries with the names of the languages and applies the one that is pressed.
 * RefreshView gives each used entry a listener that calls Choose, which marks the entry, replaces
 * the current language in the ui context and switches Localisation. The line at the top is updated
 * separately, by OnAnyCurrentLang.
 */
namespace Pandrel.Game;

/// <summary>The list of languages. A choice takes effect at once, on this popup and on all behind it.</summary>
public sealed partial class LanguageSettingPanel : GameView, IEventListener, IAnyCurrentLangListener
{
    /// <summary>
    /// A ninth language would get no entry.
    /// </summary>
    private const int LangCnt = 8;

    private static readonly Colour _normalColor = Colour.White, _selectedColor = Colour.FromBytes(241, 187, 10);

    private TapText txtLanguage = null!;
    private string[] _langs = [];
    private SceneObject? _selectedTransform;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        _langs = [.. Localisation.Languages.Select(language => language.Name)];
        txtLanguage.Value = Localisation.LanguageName;
        for (var slot = 0; slot < LangCnt; slot++)
        {
            var entry = Object.FindChild(EntryName(slot))!;
            entry.SetActive(slot < _langs.Length);
            if (_langs.ElementAtOrDefault(slot) is not { } name) continue;

            entry.FindChild("txtLang")!.Get<Text>().Value = name;
            // Both entry and name are declared inside the loop, so each listener keeps its own
            // pair. Had it captured slot, every listener would see the final value, 8.
            entry.Get<Button>().AddListener(() => Choose(entry, name));
            if (name == Localisation.LanguageName) Select(entry);
        }
    }

    public void RegisterListeners(Contexts contexts, IEntity? entity) =>
        contexts.ui.CreateEntityFor(this).AddAnyCurrentLangListener(this);

    public void OnAnyCurrentLang(UiEntity entity, string lang)
    {
        entity.isDestroyed = true;
        txtLanguage.Value = lang;
    }

    public void OnClose() => Dismiss();

    private static string EntryName(int slot) => Invariant($"lang{slot}");

    private static void Mark(SceneObject entry, bool selected)
    {
        entry.FindChild("selected")!.SetActive(selected);
        entry.FindChild("txtLang")!.Tinted(selected ? _selectedColor : _normalColor);
    }

    private void Choose(SceneObject entry, string name)
    {
        Select(entry);
        _contexts.ui.ReplaceCurrentLang(name);
        Localisation.SetLanguage(name);
        SoundPlayer.Instance.SwitchTab();
    }

    private void Select(SceneObject entry)
    {
        // The old entry is unmarked before the new one is marked. In the other order, pressing the
        // entry already selected would leave it unmarked.
        if (_selectedTransform is not null) Mark(_selectedTransform, selected: false);
        Mark(_selectedTransform = entry, selected: true);
    }
}
