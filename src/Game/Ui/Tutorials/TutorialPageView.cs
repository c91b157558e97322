using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// One page slot: shows a <see cref="TutorialPicture"/> as its heading, its small table and its
/// explanation in the picture's language. Each page's table is drawn once and kept.
/// </summary>
public sealed class TutorialPageView : Behaviour
{
    private readonly LanguageTexts _texts;
    private readonly Text _title;
    private readonly Text _body;
    private readonly Node _illustrations;
    private readonly Dictionary<TutorialPage, Node> _drawn = [];
    private TutorialPicture? _picture;

    internal TutorialPageView(LanguageTexts texts, Text title, Text body, Node illustrations)
    {
        _texts = texts;
        _title = title;
        _body = body;
        _illustrations = illustrations;
    }

    /// <summary>The picture on the slot; none until one is put there.</summary>
    public TutorialPicture? Picture
    {
        get => _picture;
        set
        {
            if (value is null || value == _picture)
            {
                return;
            }

            _picture = value;
            _title.Value = _texts.Get(value.Language, value.Page.TitleKey());
            _body.Value = _texts.Get(value.Language, value.Page.BodyKey());
            foreach (var (page, node) in _drawn)
            {
                node.SetActive(page == value.Page);
            }

            if (!_drawn.ContainsKey(value.Page))
            {
                var node = _illustrations.AddChild(value.Page.ToString());
                node.Size = _illustrations.Size;
                node.LocalPosition = Vector3.Zero;
                TutorialIllustration.Draw(node, value.Page);
                _drawn[value.Page] = node;
            }
        }
    }

    /// <summary>The heading as shown.</summary>
    public string Title => _title.Value;

    /// <summary>The explanation as shown.</summary>
    public string Body => _body.Value;
}
