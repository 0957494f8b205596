namespace Pandrel.Engine;

/// <summary>The text widget of every screen: it translates terms, and follows a change of language at once.</summary>
public class TapText(TextStyle style) : Text(style)
{
    private string? _term;
    private object[] _arguments = [];
    private Language? _language;

    /// <summary>
    /// Reads as the text shown. A term that is written to it shows its translation, any other text itself.
    /// </summary>
    public virtual string? str
    {
        get => Value;
        set
        {
            if (value != Value) Format(value ?? "");
        }
    }

    /// <summary>Writing here shows a text as it stands, never as a term.</summary>
    public override string Value
    {
        get
        {
            if (_term is not null && _language != Localisation.Current) Format(_term, _arguments);
            return base.Value;
        }
        set => (base.Value, _term) = (value, null);
    }

    /// <summary>Shows a term's translation with the arguments put in for {0}, {1} and so on.</summary>
    public void Format(string term, params object[] arguments)
    {
        base.Value = Localisation.Format(term, arguments);
        (_term, _arguments, _language) = (term, arguments, Localisation.Current);
    }

    public void AssignDefaultFont() => Font = Fonts.Default;
}
