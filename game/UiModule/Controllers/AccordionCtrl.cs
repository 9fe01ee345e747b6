namespace Ironfern.UiModule.Controllers;

/// <summary>A header that folds its content out and away.</summary>
public class AccordionCtrl : Behaviour
{
    public Button? btnAccordionHeader;
    public Node? accordionContent;

    public void SetContent(Node content) => accordionContent = content;

    protected override void OnCreated() => btnAccordionHeader?.onClick.Add(Fold);

    void Fold() => accordionContent?.SetActive(!accordionContent.ActiveInHierarchy);
}
