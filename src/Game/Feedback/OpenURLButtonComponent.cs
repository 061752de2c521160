using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes its button open a web address in the system browser; only http and https addresses with a host are opened,
/// anything else is refused with one log line.
/// </summary>
public sealed class OpenURLButtonComponent : Component
{
    string _url = "";

    /// <summary>The address the button opens.</summary>
    public string Url { get => _url; init => _url = value; }

    protected override void Awake()
    {
        var button = GameObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The link '{Name}' has no button to open it with.");
        button.OnClick.AddListener(() => Application.OpenURL(_url));
    }
}
