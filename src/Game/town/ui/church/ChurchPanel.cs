/*
 * Leads the player from a miner to a profession. OnOpen stores the controller, shows the prompt
 * and loads the list after a short delay; a tap on a list item comes back as an event, which shows
 * the miner with a card for each profession open to it. Selecting a card fills the materials list
 * that the change button later checks and spends. The chosen miner, the selected card and that
 * list belong together, so Choose resets them in one go.
 */
namespace Game.Main1;

/// <summary>The church: the player picks a miner, then one of the professions that it can take next.</summary>
[Template(Path.UIForm_ChurchPanel)]
public sealed partial class ChurchPanel : UGuiFormLogicBase
{
    private const float ListDelaySeconds = 0.1f;

    private readonly Repeater<OrderMaterialItem> m_needMaterialCells;
    private ChurchBuildingController? m_controller;
    private string? m_choicePlayerID;
    private NextProfessionItem? m_currentSelectProfessionItem;
    /// <summary>
    /// Holds what the materials row shows now; the change checks this same list and takes it from
    /// the save data.
    /// </summary>
    private List<ProductData> m_changeProfessionNeedMaterialList = [];

    /// <summary>
    /// Built here because a field initializer may not refer to another instance field, such as
    /// m_needMaterialParent.
    /// </summary>
    public ChurchPanel() => m_needMaterialCells = new(m_needMaterialParent, () => new OrderMaterialItem());

    /// <summary>
    /// Valid from OnOpen to OnClose; code that runs late must check Available before it reads this.
    /// </summary>
    private ChurchBuildingController Church => m_controller ?? throw new InvalidOperationException("The church panel is not open.");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseBtn.Clicked += OnCloseBtnClick;
        m_changeProfessionBtn.Clicked += OnChangeProfesionBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must come before UpdateCurrentPanel, which reads the church's level through it.
        m_controller = (ChurchBuildingController)userData!;
        ShowPrompt();
        UpdateCurrentPanel();
        Events.On<OnChurchPanelChoicePlayerArgs>(OnChurchPanelChoicePlayerCallBack).On<MaterialCountChangeArgs>(OnMaterialCountChange);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_infinityScrollView.RecycleAllItem();
        m_infinityScrollView.ScrollToStart();
        m_controller = null;
        base.OnClose(isShutdown, userData);
    }

    private void UpdateCurrentPanel()
    {
        m_levelText.Text = $"{Church.CurrentLevel()}级";
        m_noMinerHint.Active = false;
        App.timerManager.SetTimeout(UpdateMinderView, ListDelaySeconds);
    }

    private void UpdateMinderView() => App.spriteManager.LoadAssetsByPath(MinerItem.AssetPath, asset =>
    {
        // The timer and the load both answer later. If the panel has closed meanwhile,
        // m_controller is null and Church would throw, so this check stands first.
        if (Available && asset is Template template)
        {
            // The cells read their miner's profession, so miners without a known one are left out;
            // the hint for an empty list counts only those that remain.
            var miners = Church.GetAllMinerData().FindAll(miner => miner.HasKnownProfession());
            m_noMinerHint.Active = miners.Count == 0;
            // The callback reads m_choicePlayerID whenever a cell is filled, so a refill after a
            // new choice moves the mark.
            m_infinityScrollView.SetData(
                miners.Count,
                () => (MinerItem)template.Instantiate(),
                (i, cell) => cell.SetData(miners[i], miners[i].id == m_choicePlayerID));
        }
    });

    /// <summary>
    /// Serves both the opening and the end of a change, which is why it also lifts the mask and
    /// removes the light.
    /// </summary>
    private void ShowPrompt()
    {
        Choose(null);
        m_ChangingProfessionMask.Active = false;
        m_lineEffectParent.DestroyChildren();
    }

    /// <summary>Makes a miner the chosen one, or nobody, and takes down what was shown for the last.</summary>
    private void Choose(string? minerID)
    {
        (m_choicePlayerID, m_currentSelectProfessionItem) = (minerID, null);
        (m_clickPuMinerPromptGo.Active, m_needChangeProfessionGo.Active) = (minerID is null, minerID is not null);
        m_skillInfoGo.Active = false;
        DestroyAllNextProfessionItem();
        DestroyAllMaterialItem();
        m_infinityScrollView.RefreshUpdate();
    }

    private void DestroyAllNextProfessionItem() => m_NextProfessionParent.DestroyChildren();

    private void DestroyAllMaterialItem() => ShowNeeds([], "转职需要的材料会显示在这里");

    private void OnChurchPanelChoicePlayerCallBack(OnChurchPanelChoicePlayerArgs args)
    {
        // A second tap on the chosen miner is ignored, so its selected card is kept. An id that
        // the church does not know is ignored too.
        if (args.playerID == m_choicePlayerID || Church.GetMinerDataByID(args.playerID) is not { } miner)
        {
            return;
        }

        Choose(miner.id);
        m_needChangeProfessionMinerIconImg.ShowMiner(miner.GetProfession().spineAnimationPath);
        m_needChangeProfessionMinerIconImg.PopIn();
        m_needChangeProfessionMinerNameText.Text = miner.name;
        var nextIDs = TDConfigUtils.ParseInts(miner.GetProfession().nextCarear);
        // OfType drops the nulls, so an id without a row in the table gets no card.
        ShowCards([.. nextIDs.Select(TDCarearConfigTable.GetData).OfType<TDCarearConfig>()]);
    }

    private void ShowCards(List<TDCarearConfig> professions)
    {
        foreach (var (i, line) in m_lineList.Index())
        {
            // Two professions show entry 1 alone; with none, or with more than three, no line is
            // shown.
            line.Active = i == professions.Count - 1;
        }

        m_lastProfessionHint.Active = professions.Count == 0;
        if (professions.Count == 0)
        {
            ShowTips("没有能转职的职业了");
            return;
        }

        ShowNeeds([], "点击卡片选择职业\n长按卡片查看技能");
        foreach (var (i, profession) in professions.Index())
        {
            var card = m_NextProfessionParent.Add(new NextProfessionItem(profession, i, Church.CurrentLevel()));
            card.At(ProfessionTree.CardX(i, professions.Count), ProfessionTree.CardY).PopIn();
            card.Selected += OnCardSelected;
            card.LongClicked += ShowMinerSkillInfo;
        }
    }

    private void OnCardSelected(NextProfessionItem card)
    {
        if (card != m_currentSelectProfessionItem)
        {
            // The new card marked itself before it raised Selected, so only the old one has to be
            // unmarked.
            m_currentSelectProfessionItem?.UnSelect();
            m_currentSelectProfessionItem = card;
            UpdateUplevelMaterialView(card.Profession);
        }
    }

    // The miners dig on behind the panel, and may bring the last piece while the player looks.
    private void OnMaterialCountChange()
    {
        if (m_currentSelectProfessionItem is not null)
        {
            UpdateUplevelMaterialView(m_currentSelectProfessionItem.Profession);
        }
    }

    private void UpdateUplevelMaterialView(TDCarearConfig profession) =>
        ShowNeeds(TDConfigUtils.ParseProducts(profession.carearMaterial), "不需要任何材料");

    /// <summary>
    /// Sets the list, the hint and the cells together, so that the player sees exactly what the
    /// change will cost. The hint appears only if the list is empty.
    /// </summary>
    private void ShowNeeds(List<ProductData> needs, string hintIfNone)
    {
        m_changeProfessionNeedMaterialList = needs;
        (m_needMaterialHint.Text, m_needMaterialHint.Active) = (hintIfNone, needs.Count == 0);
        m_needMaterialCells.Fill(needs, (cell, need) => cell.SetData(need.itemID, need.itemCount));
    }

    private void ShowMinerSkillInfo(NextProfessionItem card)
    {
        // A profession whose skill is not in the table shows no box on a long press.
        if (TDSkillConfigTable.Find(card.Profession.newSkill) is { } skill)
        {
            // The box stays inside the nave; its arrow goes the rest of the way to the card.
            var reach = (Width - SkillBoxWidth) / 2;
            // The reach is (900 - 640) / 2 = 130. For a card at -290 the box stops at -130, and
            // the arrow is set -160 from the middle of the box, which puts it back over the card.
            var x = Math.Clamp(card.Position.X, -reach, reach);
            m_skillInfoArrow.At(card.Position.X - x, m_skillInfoArrow.Position.Y);
            m_skillInfoGo.At(x, ProfessionTree.CardTopY + 10).Show(skill);
        }
    }
}
