global using System;
global using System.Collections;
global using System.Collections.Generic;
global using System.IO;
global using System.Linq;
global using System.Numerics;
global using Windage.Engine;
global using Windage.Engine.Tweening;
