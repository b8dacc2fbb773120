namespace Game;

// Older percent effects, kept so node data that names them still loads. None changes anything at
// any timing.

public class 修改存在时间 : EffectBase { public int 百分比; }

public class 命中伤害百分比 : EffectBase { public int 百分比; }

public class 命中次数翻倍 : EffectBase { public int 倍数; }

public class 属性百分比 : EffectBase { }

public class 散射百分比 : EffectBase { public int 百分比; }

public class 暴击率百分比 : EffectBase { public int 暴击率; }

public class 爆炸范围百分比 : EffectBase { public int 百分比; }
