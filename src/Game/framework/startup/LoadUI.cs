using Engine;

namespace Game;

/// <summary>
/// The loading screen: loads the main template, shows the real load progress on its bar and,
/// when the template is there, builds it and hides itself. A failed load offers a retry.
/// </summary>
public sealed class LoadUI : Behaviour
{
    public const float PollInterval = 0.1f;

    public ProgressFill load;
    public TemplateLoad handle;
    /// <summary>Address of the template to load; the main template unless a test says otherwise.</summary>
    public string MainAddress = GameAddresses.MainTemplate;

    bool _polling, _started;
    float _pollTimer;

    public bool IsPolling => _polling;

    protected override void Awake()
    {
        load ??= GetComponent<ProgressFill>() ?? AddComponent<ProgressFill>();
        LoadMain();
    }

    /// <summary>Starts the load of the main template and listens for its end.</summary>
    public void LoadMain()
    {
        handle = TemplateLoad.Start(MainAddress);
        handle.Completed += OnMainLoaded;
        if (_started) StartPolling();
    }

    protected override void Start()
    {
        _started = true;
        StartPolling();
    }

    void StartPolling()
    {
        _polling = true;
        _pollTimer = 0f;
        CustomUpdate();
    }

    protected override void Update()
    {
        if (!_polling) return;
        _pollTimer += Time.deltaTime;
        if (_pollTimer + 1e-6f < PollInterval) return;
        _pollTimer -= PollInterval;
        CustomUpdate();
    }

    /// <summary>Copies the completed fraction to the bar; stops polling once it is full.</summary>
    public void CustomUpdate()
    {
        if (handle == null) return;
        load.fillAmount = handle.PercentComplete;
        if (handle.PercentComplete >= 1f) _polling = false;
    }

    internal void OnMainLoaded(TemplateLoad op)
    {
        if (op != handle) return;
        if (op.Succeeded)
        {
            try
            {
                CustomUpdate(); // the bar ends full even between two polls
                op.Result.Instantiate();
                gameObject.SetActive(false);
                return;
            }
            catch (Exception ex) { Log.Exception(ex, "building the main template"); }
        }
        else Log.Error($"Main template '{op.Address}' failed to load: {op.Error?.Message}");
        _polling = false;
        LoadErrorPanel.Show(LoadMain);
    }
}
