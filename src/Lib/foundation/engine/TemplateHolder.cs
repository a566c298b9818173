namespace Lib.Common.Engine.Pooling;

/// <summary>Loads a template on first use and again only while none is held.</summary>
public class TemplateHolder(Func<Node?> loader)
{
    Node? template;

    public Node? Template
    {
        get
        {
            if (!template)
                template = loader();
            return template;
        }
    }
}
