namespace Quorvandel.Game;

/// <summary>An element that shows something in the player's language and can show it again after a change.</summary>
public interface ILocalized
{
    void UpdateLanguage();
}

/// <summary>Keeps the localized elements of every scene, and refreshes them all when the language changes.</summary>
public sealed class LocalizedManager : Singleton<LocalizedManager>
{
    public readonly List<ILocalized> localizedKeys = [];

    /// <summary>Raised after every refresh, for screens that build their own texts.</summary>
    public static event Action? OnUpdateLanguage;

    protected override void Awake()
    {
        // The language and table load before any localized element of a later scene is made.
        LanguageHelper.InitLanguage();
        base.Awake();
        _ = Instance;
    }

    public void Add(ILocalized element) => localizedKeys.Add(element);

    public void Remove(ILocalized element) => localizedKeys.Remove(element);

    public void ChangeAllText()
    {
        foreach (var element in localizedKeys.ToArray())
            element?.UpdateLanguage();
        OnUpdateLanguage?.Invoke();
    }

    public void EmptyInit() { }
}
